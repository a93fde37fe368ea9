using Isle.Engine.Animation;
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

    /// <summary>Seconds the report may take to come in before the guide gives up.</summary>
    public const float ReportWaitSeconds = 10f;

    /// <summary>The bubble and the hand come once the report's loss panel has come in.</summary>
    public void Begin()
    {
        HandWhenReady(LoseButton, ReportSettled, StageUIReporter.btn_ReportLoseItem1, ReportWaitSeconds);
        if (!isDestroy) Step?.SetDialog(GuideDialog.ShowGuideDialog(GuideCtl.UpdateHeroText));
    }

    private static RectTransform? LoseButton() =>
        StageUIReporter.Instance?.GetSavedComponent<Button>(StageUIReporter.btn_ReportLoseItem1) is { } button ? RectTransform.Of(button.GameObject) : null;

    private static bool ReportSettled() =>
        StageUIReporter.Instance is { GameObject.ActiveInHierarchy: true } report && report.GetComponent<Animator>()?.CurrentStateName == StageUIReporter.IdleState;

    /// <summary>The tap does what the button under the hand does: the hero page with the first battle hero's window open.</summary>
    protected override void OnTap(int index)
    {
        StageUIReporter.Instance?.ChangeToHeroPanel();
        PlayerDataCtl.Instance.ChangeFirstHaveHeroLose();
        GuideCtl.Finish(this);
    }
}
