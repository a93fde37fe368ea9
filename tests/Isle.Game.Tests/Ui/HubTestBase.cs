using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Timing;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui;

/// <summary>
/// The real game, with its whole set of screens (the hub with the HUD and the pause window), for a
/// player who has passed <c>passedStages</c>; the wall clock follows the frames.
/// </summary>
public abstract class HubTestBase : GameTestBase
{
    protected const float FrameTime = 1f / 60f;

    protected HubTestBase(params int[] passedStages)
    {
        GameReset.Reset(Settings with { Clock = new FrameDrivenClock(new DateTime(2024, 5, 1, 9, 0, 0)), Seed = 5 });
        foreach (var stage in passedStages) PlayerDataCtl.Instance.PassStage(stage);
        GameBootstrap.Start();
    }

    protected static WindowBase Hub => WindowBase.Instance!;

    protected static StageMainUI Hud => StageMainUI.Instance!;

    protected static PauseWindow Pause => PauseWindow.Instance!;

    protected static GameObject MainContainer => WindowBase.Instance!.Tran_MainUI!.GameObject;

    protected static void RunFor(float seconds)
    {
        for (var t = 0f; t < seconds; t += FrameTime) Runtime.Loop.Step(FrameTime);
    }
}
