/*
 * Writes the player's record figures as text, reading each afresh from the data singletons, so the
 * page keeps no copy that could go stale. Refresh does all the writing: Start runs it once, then
 * two events run it again while the page is enabled. OnEnable and OnDisable must stay a matching
 * pair, or listeners would pile up or outlive the page's display.
 */
using Isle.Game.Data;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>The record page: the player's level, experience, stages and chapters passed, boxes taken, heroes and wealth.</summary>
public sealed class PlayerRecordPage : UIBase
{
    /// <summary>The rows of the page, in order: their label and the name of their figure's text.</summary>
    public static readonly IReadOnlyList<(string Label, string TextName)> Rows =
    [
        ("等级", "txt_RecordLevel"), ("经验", "txt_RecordXP"), ("通过关卡", "txt_RecordStages"), ("完成章节", "txt_RecordChapters"),
        ("章节宝箱", "txt_RecordBoxes"), ("拥有英雄", "txt_RecordHeroes"), ("金币", "txt_RecordGold"), ("钻石", "txt_RecordDiamond"),
    ];

    /// <summary>
    /// The text names are repeated as literals, so renaming one in Rows means renaming it here too.
    /// </summary>
    public void Refresh()
    {
        var profile = PlayerDataCtl.Instance;
        // Chapters without stages are left out of both totals: with five chapters, two of them
        // empty, a player who passed one staged chapter reads "1/3".
        var chapters = ChapterDataTools.Instance.GetAllChapterInfo().Where(c => StageMgr.Instance.GetLevelplanItemsByChapter(c.id).Count > 0).ToList();
        var format = GoldFormatTools.Instance;
        SetText("txt_RecordLevel", "LV." + profile.GetPlayerLevel());
        SetText("txt_RecordXP", format.GetNumberFormat(profile.GetPlayerXP()));
        SetText("txt_RecordStages", $"{profile.GetAllStages().Count}/{StageMgr.Instance.levelplanItems.Count}");
        SetText("txt_RecordChapters", $"{chapters.Count(c => profile.IsPassChapter(c.id))}/{chapters.Count}");
        SetText("txt_RecordBoxes", $"{chapters.Count(c => profile.IsGetChapterBox(c.id))}/{chapters.Count}");
        SetText("txt_RecordHeroes", $"{PlayerHeroDataCtl.Instance.GetAllHaveHeroData().Count}/{HeroDataTools.Instance.GetAllHeroData().Count}");
        SetText("txt_RecordGold", format.GetNumberFormat(KnapsackCtl.Instance.GetGold()));
        SetText("txt_RecordDiamond", format.GetNumberFormat(KnapsackCtl.Instance.GetDiamond()));
    }

    protected override void OnEnable()
    {
        EventCenter.Instance.AddListener(EventKey.ReflashPlayerData, Refresh);
        EventCenter.Instance.AddListener(EventKey.GoldOrDiamondChange, Refresh);
    }

    protected override void OnDisable()
    {
        // Removal works with a fresh delegate because delegates compare by target and method.
        EventCenter.Instance.RemoveListener(EventKey.ReflashPlayerData, Refresh);
        EventCenter.Instance.RemoveListener(EventKey.GoldOrDiamondChange, Refresh);
    }

    protected override void Start() => Refresh();
}
