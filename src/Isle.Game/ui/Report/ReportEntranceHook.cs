using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The hook on the report's animation: when the win panel has come in (its state is left),
/// "StageWinAndShowLevelSlider" is raised and the experience starts to be credited.
/// </summary>
public sealed class ReportEntranceHook : AnimatorStateExitHook
{
    protected override void OnStateExited(string state)
    {
        if (state == StageUIReporter.WinShowState) EventCenter.Instance.EventTrigger(EventKey.StageWinAndShowLevelSlider);
    }
}
