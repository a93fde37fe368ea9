using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// One chapter's picture on the stage select: every stage of the chapter owns a piece (its stage
/// picture) and a region around it (its region picture), drawn as small square blocks once the
/// stage is passed. Each drawing is centred on its holder, row 0 at the top, one block size apart.
/// </summary>
public sealed partial class StageBlockShow : UIBase
{
    public const string con_Block = "con_Block";
    public const string con_GetNewBlockPosition = "con_GetNewBlockPosition";
    public const string AnimSuffix = "Anim";
    public const string MissingChapterLine = "data为空！！！！！！！";

    /// <summary>The chapter this picture shows; set by the stage select.</summary>
    public int chapterID;

    /// <summary>The first set of blocks made for each picture id; later sets for the same id are not recorded.</summary>
    public readonly Dictionary<int, List<GameObject>> blockDic = new();

    private Chapter? Chapter => ChapterDataTools.Instance.GetChapterInfoByID(chapterID);

    /// <summary>Draws <paramref name="picture"/> under <paramref name="parent"/> in this chapter's blocks (their animated kind when <paramref name="isAnim"/>).</summary>
    public List<GameObject> CreateBlock(StagePicture picture, Transform parent, bool isAnim)
    {
        var blocks = PlaceBlocks(picture, parent, TemplatePath(isAnim));
        blockDic.TryAdd(picture.ID, blocks);
        return blocks;
    }

    /// <summary>Where the block of cell (i, j) sits in a picture of <paramref name="rows"/> × <paramref name="columns"/> centred on its holder.</summary>
    public static Vector2 BlockPosition(int i, int j, int rows, int columns, float blockSize) =>
        new((j - (columns - 1) / 2f) * blockSize, ((rows - 1) / 2f - i) * blockSize);

    /// <summary>Draws the stage's piece in a new holder "Stage" + id; <paramref name="blockCenter"/> is the piece's centre on the canvas.</summary>
    public void CreateBlock(int stageID, out GameObject blockObj, out Vector2 blockCenter, bool isAnim)
    {
        ReportIfChapterMissing(stageID);
        blockObj = Holder("Stage" + stageID);
        blockCenter = Vector2.Zero;
        if (ChapterDataTools.Instance.GetStagePicture(stageID) is not { } picture) return;
        CreateBlock(picture, blockObj.Transform, isAnim);
        var recorded = blockDic[picture.ID].Where(block => !block.IsDestroyed).ToList();
        if (recorded.Count == 0) return;
        blockCenter = recorded.Aggregate(Vector2.Zero, (sum, block) => sum + RectTransform.Of(block).GetCanvasRect().Center) / recorded.Count;
    }

    /// <summary>Draws the stage's region in a new holder "StageRange" + id, then hands the holder to <paramref name="showFinished"/>.</summary>
    public void CreateRangeBlock(int stageID, Action<GameObject>? showFinished, bool isAnim)
    {
        ReportIfChapterMissing(stageID);
        var holder = Holder("StageRange" + stageID);
        if (ChapterDataTools.Instance.GetRangeStagePicture(stageID) is { } picture) TintAsRegion(CreateBlock(picture, holder.Transform, isAnim));
        showFinished?.Invoke(holder);
    }

    /// <summary>Draws the pieces of the listed stages, not animated.</summary>
    public void InitBlock(IEnumerable<int> finishStageID, int chapter)
    {
        chapterID = chapter;
        foreach (var stageID in finishStageID) CreateBlock(stageID, out _, out _, false);
    }

    /// <summary>Draws the regions of the listed stages, not animated.</summary>
    public void InitRangeBlock(IEnumerable<int> finishStageID, int chapter)
    {
        chapterID = chapter;
        foreach (var stageID in finishStageID) CreateRangeBlock(stageID, null, false);
    }

    protected override void OnEnable() => EventCenter.Instance.AddListener<int>(EventKey.PassNewStage, Event_PassNewStage);

    protected override void OnDisable() => EventCenter.Instance.RemoveListener<int>(EventKey.PassNewStage, Event_PassNewStage);

    /// <summary>A stage passed elsewhere draws its piece here when it belongs to this chapter.</summary>
    private void Event_PassNewStage(int stageID)
    {
        if (StageMgr.Instance.GetChapterIDByStageID(stageID) == chapterID) CreateBlock(stageID, out _, out _, false);
    }

    /// <summary>The chapter's block template, or its animated kind.</summary>
    private string TemplatePath(bool isAnim) =>
        (GameItemTools.Instance.GetGameItemByID(Chapter?.BlockprefabPathId ?? 0)?.prefabPath ?? "") + (isAnim ? AnimSuffix : "");

    /// <summary>One block from <paramref name="template"/> on every land cell of the picture, under <paramref name="parent"/>.</summary>
    private List<GameObject> PlaceBlocks(StagePicture picture, Transform parent, string template)
    {
        var blocks = new List<GameObject>();
        var size = Chapter?.BlockSize ?? 0;
        var rows = picture.data.GetLength(0);
        var columns = picture.data.GetLength(1);
        for (var i = 0; i < rows; i++)
        {
            for (var j = 0; j < columns; j++)
            {
                if (picture.data[i, j] != 1 || ResourceLoadTools.Instance.Load<GameObject>(template) is not { } block) continue;
                block.Transform.SetParent(parent, worldPositionStays: false);
                block.Transform.LocalPosition = new Vector3(BlockPosition(i, j, rows, columns, size), 0);
                block.Transform.LocalScale = Vector3.One;
                blocks.Add(block);
            }
        }
        return blocks;
    }

    private static void ReportIfChapterMissing(int stageID)
    {
        var chapter = StageMgr.Instance.GetLevelplanItem(stageID)?.Chapter ?? -1;
        if (ChapterDataTools.Instance.GetChapterInfoByID(chapter) == null) Runtime.Log.Error(MissingChapterLine);
    }

    /// <summary>An empty holder under "con_Block" (the picture itself when it has none), drawn above what is already there.</summary>
    private GameObject Holder(string name)
    {
        var parent = GetSavedComponent<Transform>(con_Block) ?? Transform;
        var holder = new GameObject(name);
        holder.Transform.SetParent(parent, worldPositionStays: false);
        holder.Transform.LocalPosition = Vector3.Zero;
        holder.Transform.LocalScale = Vector3.One;
        RectTransform.Of(holder).SizeDelta = Vector2.Zero;
        return holder;
    }
}
