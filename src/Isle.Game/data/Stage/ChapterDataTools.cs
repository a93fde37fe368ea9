using Tessaly;

namespace Isle.Game.Data;

/// <summary>
/// The chapters ("Json/chapterdata") and the stage pieces of their pictures, read from
/// "Json/chapter/" + the chapter's file name (the pieces) and "Json/chapter/region/" + the same
/// name (the region outlines). The last chapter is the one still to come and has no picture files.
/// </summary>
public sealed class ChapterDataTools : SingletonBase<ChapterDataTools>
{
    public const string TablePath = "Json/chapterdata";
    public const string PictureFolder = "Json/chapter/";
    public const string RegionPictureFolder = "Json/chapter/region/";

    public IReadOnlyList<Chapter> chapters { get; private set; } = [];

    public IReadOnlyList<StagePicture> stagePictures { get; private set; } = [];

    public IReadOnlyList<StagePicture> stageRangePicutures { get; private set; } = [];

    protected override void Init()
    {
        chapters = JsonTables.LoadTable<Chapter>(TablePath);
        stagePictures = ReadPictures(PictureFolder);
        stageRangePicutures = ReadPictures(RegionPictureFolder);
    }

    /// <summary>The chapters that have picture files: all but the last one in file order.</summary>
    public IEnumerable<Chapter> ChaptersWithPictures() => chapters.Take(chapters.Count - 1);

    public Chapter? GetChapterInfoByID(int id)
    {
        foreach (var chapter in chapters)
            if (chapter.id == id) return chapter;
        return null;
    }

    public IReadOnlyList<Chapter> GetAllChapterInfo() => chapters;

    /// <summary>The smallest chapter id; 2147483647 for an empty table.</summary>
    public int GetMinChapterID() => chapters.Aggregate(int.MaxValue, (min, c) => Math.Min(min, c.id));

    /// <summary>The largest chapter id; -2147483648 for an empty table.</summary>
    public int GetMaxChapterID() => chapters.Aggregate(int.MinValue, (max, c) => Math.Max(max, c.id));

    /// <summary>The stage's piece of its chapter picture, or null.</summary>
    public StagePicture? GetStagePicture(int stageID) => FindPicture(stagePictures, StageMgr.Instance.GetStagePatchID(stageID));

    /// <summary>The stage's region outline of its chapter picture, or null.</summary>
    public StagePicture? GetRangeStagePicture(int stageID) => FindPicture(stageRangePicutures, StageMgr.Instance.GetStagePatchID(stageID));

    private List<StagePicture> ReadPictures(string folder) =>
        ChaptersWithPictures().SelectMany(chapter => JsonTables.LoadTable<StagePicture>(folder + chapter.BlockData)).ToList();

    private static StagePicture? FindPicture(IReadOnlyList<StagePicture> pictures, int id)
    {
        foreach (var picture in pictures)
            if (picture.ID == id) return picture;
        return null;
    }
}
