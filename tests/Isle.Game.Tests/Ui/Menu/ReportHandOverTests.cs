/*
 * Ends stage 2 and watches the main menu take over once the report's delay has passed. The
 * constructor writes the delay into the settings table and plays the opening, so each test begins
 * in a running stage.
 */
using System.Text.Json.Nodes;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Tests.Island.Stage;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui.Menu;

/// <summary>Stage 2 after its opening, with the report's delay set to 1.5 s.</summary>
public sealed class ReportHandOverTests : StageTestBase
{
    private const float Delay = 1.5f;

    public ReportHandOverTests() : base(tables => tables["Json/GameSetting/GameSetting"]["ShowReportWindowDelay"] = Delay, passedStages: 1) => PlayOpening();

    [Theory]
    [InlineData(ReportType.Win)]
    [InlineData(ReportType.Lose)]
    public void The_report_opens_after_the_delay_with_that_stages_outcome(ReportType outcome)
    {
        var revealed = new List<int>();
        EventCenter.Instance.AddListener<int>(EventKey.GetNewBlock, revealed.Add);
        if (outcome == ReportType.Win) Stage.StageWin();
        else Stage.StageLose();

        // The two waits bracket the delay of 1.5 s: 1.4 s is too early, 1.6 s is past it.
        RunFor(Delay - 0.1f);
        Assert.False(WindowBase.Instance!.Tran_MainUI!.GameObject.ActiveInHierarchy);
        RunFor(0.2f);

        Assert.True(WindowBase.Instance.Tran_MainUI.GameObject.ActiveInHierarchy);
        Assert.Equal(outcome == ReportType.Win ? [2] : [], revealed);
        Assert.Equal(outcome == ReportType.Win, PlayerDataCtl.Instance.IsPassStage(2));
    }

    [Fact]
    public void A_stage_left_before_its_report_opens_gets_no_report()
    {
        Stage.StageWin();
        PauseWindow.Instance!.QuiteStage();

        RunFor(Delay + 0.5f);

        // A win is recorded when the report is settled, not in StageWin, so a stage left early
        // stays unpassed.
        Assert.False(PlayerDataCtl.Instance.IsPassStage(2));
    }
}
