using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The reveal after a won stage: a block flies from the middle of a pop-up to where the stage's
/// piece belongs, the piece and its region appear, and the chapter's end brings the ship view and
/// the chapter box. Stage 3 also flies a key to the ship toggle. The input mask is up, and the
/// start button does nothing, until the block has landed.
/// </summary>
public sealed partial class StageWindow
{
    public const int KeyStageID = 3;
    public const int GetHeroStageID = 105;
    public const int GetHeroGuideID = 5;
    public const string KeyPath = "prefab/UI/FlyImages/Key";

    /// <summary>Seconds from the key's landing (with the ship's opening) to the chapter box.</summary>
    public const float KeyToBoxSeconds = 5f;

    /// <summary>Starts the get-hero guide after stage 105's reveal; the guides set it, and until then it does nothing.</summary>
    public static Action ShowGetHeroGuide { get; set; } = () => { };

    /// <summary>Whether a reveal is under way (from the won stage's return until its last step).</summary>
    public bool IsRevealing { get; private set; }

    private void Event_GetNewBlock(int stageID)
    {
        IsRevealing = true;
        WindowBase.Instance?.ShowMask();
        isBtnGoClickAble = false;
        currentChapterID = StageMgr.Instance.GetChapterIDByStageID(stageID);
        UpdateUI();
        InitChapterBox();
        if (!chapterItemData.TryGetValue(currentChapterID, out var picture))
        {
            EndReveal();
            return;
        }
        TimerTools.Instance.AddFrameTask(() => FlyPiece(stageID, picture), 1, 1);
    }

    private void FlyPiece(int stageID, StageBlockShow picture)
    {
        picture.CreateBlock(stageID, out var piece, out var centre, true);
        if (getBlockWindow == null)
        {
            PieceLanded(stageID, picture, piece);
            return;
        }
        getBlockWindow.MoveToTarget(centre, piece, () => PieceLanded(stageID, picture, piece), null);
    }

    private void PieceLanded(int stageID, StageBlockShow picture, GameObject piece)
    {
        AudioMgr.Instance.PlaySE(SE.Complete);
        isBtnGoClickAble = true;
        TimerTools.Instance.AddTimeTask(() => picture.CreateRangeBlock(stageID, region => RegionShown(stageID, picture, piece, region), true), 0, TimeUnit.Second, 1);
    }

    private void RegionShown(int stageID, StageBlockShow picture, GameObject piece, GameObject region)
    {
        UpdateUI();
        TimerTools.Instance.AddTimeTask(() => SettlePicture(stageID, picture, piece, region), 1, TimeUnit.Second, 1);
        if (stageID == KeyStageID) FlyKey();
        else if (IsPassChapter())
        {
            var chapter = StageMgr.Instance.GetChapterIDByStageID(stageID);
            TimerTools.Instance.AddTimeTask(() =>
            {
                WindowBase.Instance?.HideMask();
                ShowShipDetail(chapter);
                GetChapterBox();
            }, 1, TimeUnit.Second, 1);
        }
        else WindowBase.Instance?.HideMask();
    }

    /// <summary>The key flies from the chapter picture to the ship toggle, which then appears and opens the ship; the chapter box follows.</summary>
    private void FlyKey()
    {
        var hub = WindowBase.Instance;
        if (hub?.FlyContainer is not { } layer || ResourceLoadTools.Instance.Load<GameObject>(KeyPath) is not { } key)
        {
            KeyLanded();
            return;
        }
        key.Transform.SetParent(layer, worldPositionStays: false);
        var flight = key.GetComponent<FlyImage>() ?? key.AddComponent<FlyImage>();
        var rect = RectTransform.Of(key);
        flight.Fly(PositionFor(rect, con_StageBlock), PositionFor(rect, tog_ShowOrHideShip), KeyLanded);
    }

    private void KeyLanded()
    {
        SetShown(tog_ShowOrHideShip, true);
        ShowShip();
        TimerTools.Instance.AddTimeTask(() =>
        {
            WindowBase.Instance?.HideMask();
            GetChapterBox();
        }, KeyToBoxSeconds, TimeUnit.Second, 1);
    }

    /// <summary>The animated drawings give way to still ones; after stage 105 the get-hero guide may follow.</summary>
    private void SettlePicture(int stageID, StageBlockShow picture, GameObject piece, GameObject region)
    {
        GameObject.Destroy(piece);
        GameObject.Destroy(region);
        picture.CreateBlock(stageID, out _, out _, false);
        picture.CreateRangeBlock(stageID, null, false);
        EndReveal();
        if (stageID == GetHeroStageID && !PlayerDataCtl.Instance.IsPassGuide(GetHeroGuideID)) ShowGetHeroGuide();
    }

    private void EndReveal()
    {
        IsRevealing = false;
        isBtnGoClickAble = true;
    }

    /// <summary>Where the control named <paramref name="controlName"/> sits, as an anchored position of <paramref name="flying"/> (anchored at its parent's centre).</summary>
    private Vector2 PositionFor(RectTransform flying, string controlName)
    {
        var control = (Component?)GetSavedComponent<Toggle>(controlName) ?? GetSavedComponent<Button>(controlName);
        var transform = control?.Transform ?? GetSavedComponent<Transform>(controlName);
        if (transform == null) return Vector2.Zero;
        var parentCentre = flying.ParentRect?.GetCanvasRect().Center ?? Vector2.Zero;
        return flying.CanvasDeltaToLocal(RectTransform.Of(transform.GameObject).GetCanvasRect().Center - parentCentre);
    }
}
