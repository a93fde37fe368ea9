using System.Collections;
using Isle.Engine.Animation;
using Isle.Engine.Ui;
using Isle.Game.Ui;

namespace Isle.Game.Autoplay;

// The stage report: the bot waits for the panel to come in, lets the experience run into the
// level bar and collects the win with its return button; a loss goes back with its own.
public sealed partial class AutoplayBot
{
    private IEnumerator SettleReport()
    {
        yield return WaitUntil(() => ReportSettled && (ReportButton(StageUIReporter.btn_winReturn) ?? ReportButton(StageUIReporter.btn_Lose)) != null, "the stage report");
        if (ReportButton(StageUIReporter.btn_Lose) is { } back)
        {
            _hand.Tap(back);
            yield return InputPlayed();
            yield break;
        }
        var report = StageUIReporter.Instance!;
        yield return WaitUntil(() => report.reportReward is not { xp: > 0 }, "the experience to reach the level bar");
        _hand.Tap(ReportButton(StageUIReporter.btn_winReturn)!);
        yield return InputPlayed();
    }

    /// <summary>The report is open and its panel has come in.</summary>
    private static bool ReportSettled =>
        StageUIReporter.Instance is { GameObject.ActiveInHierarchy: true } report && report.GetComponent<Animator>()?.CurrentStateName == StageUIReporter.IdleState;

    /// <summary>A button of the report that shows and can be pressed.</summary>
    private static RectTransform? ReportButton(string name) =>
        StageUIReporter.Instance?.GetSavedComponent<Button>(name) is { Interactable: true, GameObject.ActiveInHierarchy: true } button ? RectTransform.Of(button.GameObject) : null;
}
