using System.Collections;
using Isle.Engine;
using Isle.Engine.Animation;
using Isle.Engine.Ui;
using Isle.Game.Platform;
using Isle.Game.Ui;

namespace Isle.Game.Autoplay;

// The stage report: the bot waits for the panel to come in, on some wins from stage 4 on watches
// the video bonus to its end, lets the experience run into the level bar and collects the win with
// its return button; a loss goes back with its own, unless a guide over the report leads elsewhere.
public sealed partial class AutoplayBot
{
    /// <summary>The share of the wins offering a video bonus on which the bot watches it.</summary>
    private const float VideoBonusShare = 0.5f;

    private IEnumerator SettleReport()
    {
        yield return WaitUntil(() => ReportSettled && (ReportButton(StageUIReporter.btn_winReturn) ?? ReportButton(StageUIReporter.btn_Lose)) != null, "the stage report");
        if (ReportButton(StageUIReporter.btn_Lose) != null)
        {
            yield return WaitForLossGuide();
            if (ReportButton(StageUIReporter.btn_Lose) is not { } back) yield break;
            _hand.Tap(back);
            yield return InputPlayed();
            yield break;
        }
        if (ReportButton(StageUIReporter.btn_ReporterWinSpecialReword) is { } video && Runtime.Random.NextDouble() < VideoBonusShare)
        {
            _hand.Tap(video);
            yield return InputPlayed();
            // With no video ready nothing opens, and the bot goes on as a player would.
            yield return WaitUntil(() => !VideoShowing, "the video bonus to end");
            if (_current != null) _current.VideoBonus = ReportButton(StageUIReporter.btn_ReporterWinSpecialReword) == null;
        }
        var report = StageUIReporter.Instance!;
        yield return WaitUntil(() => report.reportReward is not { xp: > 0 }, "the experience to reach the level bar");
        _hand.Tap(ReportButton(StageUIReporter.btn_winReturn)!);
        yield return InputPlayed();
    }

    /// <summary>The report is open and its panel has come in.</summary>
    private static bool ReportSettled =>
        StageUIReporter.Instance is { GameObject.ActiveInHierarchy: true } report && report.GetComponent<Animator>()?.CurrentStateName == StageUIReporter.IdleState;

    private static bool VideoShowing => Runtime.Scene.Roots.Any(root => root.GetComponent<RewardVideoWindow>() is { IsAlive: true });

    /// <summary>A button of the report that shows and can be pressed.</summary>
    private static RectTransform? ReportButton(string name) =>
        StageUIReporter.Instance?.GetSavedComponent<Button>(name) is { Interactable: true, GameObject.ActiveInHierarchy: true } button ? RectTransform.Of(button.GameObject) : null;
}
