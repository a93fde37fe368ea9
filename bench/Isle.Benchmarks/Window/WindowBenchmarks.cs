using System.Diagnostics;
using Isle.Engine.Rendering.Raylib;
using Isle.Game.Island;
using Isle.Testing;

namespace Isle.Benchmarks.Window;

/// <summary>
/// Frame times in the window (540 × 960, not capped to the display), in one run: an empty frame
/// (an engine with nothing in its scene), the puzzle phase and the boss fight of a late first-chapter stage,
/// each a full frame of game step and drawing.
/// </summary>
internal static class WindowBenchmarks
{
    private const int Frames = 240;

    public static void Run()
    {
        double empty;
        using var window = new RaylibBackend("Isle Siege benchmark", 540, 960, targetFps: 0);
        using (new GameSession(startGame: false)) empty = FrameTime(window, () => true);
        using var session = new GameSession(GameBenchmarks.BossStage);
        var stage = GameCtl.Instance;
        GameSession.StartBot(1);
        GameSession.StepUntil(() => stage.isIslandLoaded && stage.currentGameStep == GameStep.Free, "the puzzle");
        var puzzle = FrameTime(window, () => stage.currentGameStep is GameStep.Free or GameStep.IslandDown or GameStep.Fight);
        GameSession.StepUntil(() => stage.currentGameStep == GameStep.BossFight, "the boss fight");
        var boss = FrameTime(window, () => stage.currentGameStep == GameStep.BossFight && !stage.IsStageOver);
        Console.WriteLine($"window frame (540 × 960): empty {empty:F2} ms, puzzle {puzzle:F2} ms ({puzzle / empty:F1}×), boss fight {boss:F2} ms ({boss / empty:F1}×; {1000 / boss:F0} fps)");
    }

    /// <summary>Average milliseconds of a stepped and drawn frame, over up to <see cref="Frames"/> frames while <paramref name="phase"/> holds.</summary>
    private static double FrameTime(RaylibBackend window, Func<bool> phase)
    {
        for (var i = 0; i < 10; i++) Frame(window);
        var watch = Stopwatch.StartNew();
        var frames = 0;
        while (frames < Frames && phase())
        {
            Frame(window);
            frames++;
        }
        return watch.Elapsed.TotalMilliseconds / Math.Max(frames, 1);
    }

    private static void Frame(RaylibBackend window)
    {
        Play.Frame();
        window.Render();
    }
}
