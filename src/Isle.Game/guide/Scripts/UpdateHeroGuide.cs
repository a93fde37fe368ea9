using Isle.Engine.Ui;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Guide;

/// <summary>
/// Over the first report that loses with heroes in battle: the bubble says that levels help, and
/// the hand on the loss panel's upgrade-hero button takes the player to the heroes. It shows once.
/// </summary>
public sealed class UpdateHeroGuide : TapGuide
{
    public const string ObjectName = "UpdateHeroGuide";

    public override void Init()
    {
        base.Init();
        GuideID = GuideIds.UpdateHero;
        if (Step is { } step) step.DialogChime = SE.guide_4;
    }

    public void Begin(RectTransform? loseButton, GuideDialog? bubble)
    {
        Step?.SetDialog(bubble);
        HandTo(loseButton, StageUIReporter.btn_ReportLoseItem1);
    }

    /// <summary>The tap does what the button under the hand does: the hero page with the first battle hero's window open.</summary>
    protected override void OnTap(int index)
    {
        StageUIReporter.Instance?.ChangeToHeroPanel();
        PlayerDataCtl.Instance.ChangeFirstHaveHeroLose();
        GuideCtl.Finish(this);
    }
}
