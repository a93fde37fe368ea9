using Isle.Engine;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The chapter box: closed, with a hint, while its chapter is unfinished; ready to open once the
/// chapter is passed, for as long as it has not been collected (quitting with the box window open
/// keeps it on offer); gone once collected.
/// </summary>
public sealed partial class StageWindow
{
    public const string BoxHint = "通关后可开启超级宝箱";

    private bool _boxWindowOpen;

    /// <summary>Whether the box on show is one the player can open now.</summary>
    public bool IsBoxReady { get; private set; }

    public void InitChapterBox()
    {
        var profile = PlayerDataCtl.Instance;
        var chapter = ChapterDataTools.Instance.GetChapterInfoByID(currentChapterID);
        var hasStages = StageMgr.Instance.GetLevelplanItemsByChapter(currentChapterID).Count > 0;
        var passed = profile.IsPassChapter(currentChapterID);
        IsBoxReady = passed && !profile.IsGetChapterBox(currentChapterID);
        if (chapter == null || !hasStages || passed && !IsBoxReady)
        {
            SetShown(btn_Box, false);
            return;
        }
        SetShown(btn_Box, true);
        ChangeImageSprite("img_Boxclose", SpriteTools.Instance.GetBoxCloseSprite(chapter.Award));
        ChangeImageSprite("img_Boxopen", SpriteTools.Instance.GetBoxOpenSprite(chapter.Award));
        ShowUI<Image>("img_Boxclose");
        HideUI<Image>("img_Boxopen");
        if (GetSavedComponent<Text>("txt_BoxState") is { } state) state.Value = IsBoxReady ? "领取" : "";
        GetSavedComponent<Button>(btn_Box)?.GameObject.GetComponent<BoxGlow>()?.SetGlowing(IsBoxReady);
    }

    /// <summary>An unfinished chapter's box only tells how to earn it; a passed chapter's box waiting to be collected opens.</summary>
    public void OpenChestBox()
    {
        if (IsBoxReady)
        {
            GetChapterBox();
            return;
        }
        WindowBase.Instance?.ShowTips(BoxHint);
    }

    /// <summary>
    /// Opens the chapter's box in the box window; collecting pays it, records it as taken and moves
    /// on to the next chapter. A box already taken pays nothing again.
    /// </summary>
    public void GetChapterBox()
    {
        if (_boxWindowOpen) return;
        Runtime.Log.Info(currentChapterID.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var chapterID = currentChapterID;
        if (PlayerDataCtl.Instance.IsGetChapterBox(chapterID))
        {
            FinishChapterBox(chapterID);
            return;
        }
        var award = ChapterDataTools.Instance.GetChapterInfoByID(chapterID)?.Award ?? 0;
        if (TreasureTools.Instance.GetTreasureItem(award) is not { } box || WindowBase.Instance == null)
        {
            FinishChapterBox(chapterID);
            return;
        }
        _boxWindowOpen = true;
        WindowBase.Instance.OpenTreasureBox(box, () =>
        {
            _boxWindowOpen = false;
            Runtime.Log.Info("执行了");
            FinishChapterBox(chapterID);
        });
    }

    private void FinishChapterBox(int chapterID)
    {
        PlayerDataCtl.Instance.GetChapterBox(chapterID);
        NextChapter();
        InitChapterBox();
    }
}
