using Isle.Game.Island;
using Isle.Game.Ui;

namespace Isle.Game.Tests.Ui.Report;

/// <summary>Stage 3 won, then stage 101 (the first from stage 4 on) won, by a player who has passed stages 1 and 2.</summary>
public sealed class VideoBonusTests() : ReportTestBase(passedStages: [1, 2])
{
    [Fact]
    public void The_video_bonus_is_offered_from_stage_4_on()
    {
        EndStage(ReportType.Win);
        Assert.False(Shows(StageUIReporter.btn_ReporterWinSpecialReword));
        Tap(StageUIReporter.btn_winReturn);
        ForgetEvents();
        Stage.StartStage();
        PlayOpening();

        EndStage(ReportType.Win);

        Assert.Equal(101, Stage.currentStageID);
        Assert.True(Shows(StageUIReporter.btn_ReporterWinSpecialReword));
    }
}
