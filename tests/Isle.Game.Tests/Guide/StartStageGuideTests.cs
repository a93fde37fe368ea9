using Isle.Engine.Ui;
using Isle.Game.Guide;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Ui;
using Isle.Game.Tests.Ui.Report;
using Isle.Testing;

namespace Isle.Game.Tests.Guide;

/// <summary>After the first stage the hand shows the way to the second: on the start button, recorded by the start.</summary>
public sealed class StartStageGuideTests : GuideTestBase
{
    [Fact]
    public void Quitting_with_the_hand_up_brings_it_back_next_time()
    {
        StartWith([1], [GuideIds.Puzzle]);
        Play.Frames(2);
        Assert.NotNull(ShownHand());

        Restart();
        Play.Frames(2);

        AssertHandOn(ControlOf(StageWindow.Instance!, StageWindow.btn_GO));
    }
}

/// <summary>A new player wins stage 1 and collects it on the report, as the first stage ends.</summary>
public sealed class FirstStageReturnTests : ReportTestBase
{
    [Fact]
    public void The_start_hand_shows_after_the_new_piece_and_the_start_records_it()
    {
        EndStage(ReportType.Win);
        RunUntilCredited();
        Tap(StageUIReporter.btn_winReturn);
        RunFor(0.5f);
        Assert.False(GuideCtl.Running(GuideCtl.Instance!.startStageGuide));

        RunFor(5f);
        var hand = GuideCtl.Instance!.HandToTap;
        Assert.NotNull(hand);
        var go = RectTransform.Of(StageWindow.Instance!.GetSavedComponent<Button>(StageWindow.btn_GO)!.GameObject).GetScreenRect();
        var tip = hand.GetScreenRect();
        Assert.InRange(tip.X + tip.Width / 2, go.X, go.X + go.Width);
        Assert.InRange(tip.Y + tip.Height / 2, go.Y, go.Y + go.Height);
        Assert.False(PlayerDataCtl.Instance.IsPassGuide(GuideIds.StartStage));

        // The hand lets the press through to the start button under it.
        new Pointer().Tap(hand);
        RunFor(0.1f);

        Assert.Equal(2, GameCtl.Instance.currentStageID);
        Assert.True(PlayerDataCtl.Instance.IsPassGuide(GuideIds.StartStage));
        Assert.Null(GuideCtl.Instance!.HandToTap);
    }
}
