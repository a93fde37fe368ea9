/*
 * Ends stage 2 by a win or a loss and checks that nothing is settled until the report delay has
 * passed. After it, the island is gone, the main container shows, and only a win has paid and
 * moved the player on to stage 3.
 */
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Tests.Island.Stage;
using Isle.Game.Ui;

namespace Isle.Game.Tests.Ui;

/// <summary>Stage 2 (40 experience, 150 gold and a draw from box 401) ended after its opening.</summary>
public sealed class StageReportStandInTests : StageTestBase
{
    public StageReportStandInTests() : base(passedStages: 1) => PlayOpening();

    [Theory]
    [InlineData(ReportType.Win, true)]
    [InlineData(ReportType.Lose, false)]
    public void A_finished_stage_is_settled_after_the_delay_and_left_for_the_main_container(ReportType outcome, bool paid)
    {
        var xp = PlayerDataCtl.Instance.GetPlayerXP();
        if (outcome == ReportType.Win) Stage.StageWin();
        else Stage.StageLose();
        // Stops 0.1 seconds short of the delay; the next 0.2 seconds cross it, which pins the
        // moment of settlement from both sides.
        RunFor(GameSettingTools.Instance.ShowReportWindowDelay - 0.1f);
        Assert.NotNull(Stage.playerIsland);
        Assert.False(PlayerDataCtl.Instance.IsPassStage(2));

        RunFor(0.2f);

        Assert.Null(Stage.playerIsland);
        Assert.True(WindowBase.Instance!.Tran_MainUI!.GameObject.ActiveInHierarchy);
        Assert.Equal(paid, PlayerDataCtl.Instance.IsPassStage(2));
        // The box may add gold of its own to the stage's 150.
        Assert.Equal(paid, KnapsackCtl.Instance.GetGold() >= 150);
        // The comparison with 150 would accept a smaller payment after a loss, so exactly zero is
        // checked too.
        if (!paid) Assert.Equal(0, KnapsackCtl.Instance.GetGold());
        Assert.Equal(xp + (paid ? 40 : 0), PlayerDataCtl.Instance.GetPlayerXP());
        Assert.Equal(paid ? 3 : 2, PlayerDataCtl.Instance.GetNextStageID());
    }
}
