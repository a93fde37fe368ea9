using Isle.Engine.Scene;
using Isle.Game.Player;
using Isle.Game.Ui;
using Isle.Testing;

namespace Isle.Game.Tests.Ui;

/// <summary>
/// The real game, with its whole set of screens (the hub with the HUD and the pause window), for a
/// player who has passed <c>passedStages</c>; the wall clock follows the frames.
/// </summary>
public abstract class HubTestBase : GameTestBase
{
    protected const float FrameTime = Play.FrameTime;

    protected HubTestBase(params int[] passedStages)
    {
        HeadlessStart.World(Settings with { Seed = 5 }, new DateTime(2024, 5, 1, 9, 0, 0));
        foreach (var stage in passedStages) PlayerDataCtl.Instance.PassStage(stage);
        GameBootstrap.Start();
    }

    protected static WindowBase Hub => WindowBase.Instance!;

    protected static StageMainUI Hud => StageMainUI.Instance!;

    protected static PauseWindow Pause => PauseWindow.Instance!;

    protected static GameObject MainContainer => WindowBase.Instance!.Tran_MainUI!.GameObject;

    /// <summary>Runs <paramref name="seconds"/> of game time: exactly 60 frames a second.</summary>
    protected static void RunFor(float seconds) => Play.For(seconds);
}
