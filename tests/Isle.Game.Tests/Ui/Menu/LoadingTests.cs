/*
 * Drives the loading screen frame by frame from a new player's start until it destroys itself. The
 * constructor sets up the world with a fixed seed and clock, starts the game through the loading
 * path and keeps the loader and its screen for the tests. One test records the percentage after
 * each frame; the other runs the loader out and then builds a second one, which must stay idle.
 */
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Testing;
using Isle.Engine.Ui;
using Isle.Game.Content.Ui.Menu;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui.Menu;

/// <summary>A new player's start-up through the loading screen.</summary>
public sealed class LoadingTests : GameTestBase
{
    private readonly Loading _loading;
    private readonly LoadingUI _screen;

    public LoadingTests()
    {
        HeadlessStart.World(Settings with { Seed = 5 }, new DateTime(2024, 5, 1, 9, 0, 0));
        Assert.Empty(GameBootstrap.StartWithLoading());
        _loading = GameObject.Find("LoadingScene")!.GetComponent<Loading>()!;
        _screen = _loading.loadingUI!;
    }

    private static void Step() => Play.Frame();

    [Fact]
    public void The_count_climbs_one_a_frame_to_100_and_only_then_does_the_game_come_alive()
    {
        var shown = new List<int>();
        // The limit of 600 frames turns a stuck loader into a failed assertion instead of an
        // endless loop.
        for (var frame = 0; frame < 600 && !_loading.IsDestroyed; frame++)
        {
            Step();
            // The loader may go during the step itself, and a destroyed loader has no reading to
            // record.
            if (_loading.IsDestroyed) break;
            shown.Add(_loading.currProgress);
            Assert.Equal(_loading.currProgress + "%", _screen.GetSavedComponent<Text>(LoadingUI.txt_progress)!.Value);
            Assert.Equal(_loading.currProgress / 100f, _screen.GetSliderValue(LoadingUI.sli_progress), 3);
            if (_loading.currProgress < 100) Assert.Null(GameObject.Find("GameCtl"));
        }

        Assert.True(_loading.IsDestroyed, "the loading screen never went");
        Assert.Equal(100, shown[^1]);
        // Each reading is paired with the next: 41, 42, 42 passes, while 41, 43 or 42, 41 fails.
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 1));
        Assert.NotNull(GameObject.Find("GameCtl"));
        Assert.False(Loading.isLoading);
        Step();
        Assert.Equal(1, Isle.Game.Island.GameCtl.Instance.currentStageID);
    }

    [Fact]
    public void A_second_loader_in_the_same_run_does_nothing()
    {
        for (var frame = 0; frame < 600 && !_loading.IsDestroyed; frame++) Step();
        var built = 0;
        var activated = 0;

        // The counters record any load step or activation. At one percent a frame, 200 frames
        // would be ample for a working loader to finish.
        var second = LoadingLayout.Build(new SceneLoadOperation([() => built++], () => activated++));
        for (var frame = 0; frame < 200; frame++) Step();

        Assert.Equal(0, built);
        Assert.Equal(0, activated);
        Assert.Equal(0, second.currProgress);
    }
}
