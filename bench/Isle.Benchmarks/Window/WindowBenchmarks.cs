using System.Diagnostics;
using Isle.Testing;
using Isle.Engine.Rendering;
using Isle.Engine.Rendering.Raylib;

namespace Isle.Benchmarks.Window;

/// <summary>
/// Frame times in the window (540 × 960, not capped to the display), each a full frame of game step
/// and drawing, timed one by one, in one run per anti-aliasing mode: an empty frame (an engine with
/// nothing in its scene), then the boss fight of a late first-chapter stage once its island has
/// arrived, with its own units and with 300 once a burst of recruits has spread. The fight's figures
/// also give the game step's share of its frames.
/// </summary>
internal static class WindowBenchmarks
{
    private const int Frames = 240;

    public static void Run()
    {
        StartupBenchmark.Run();
        foreach (var mode in new[] { AntiAliasing.Off, AntiAliasing.Msaa4x }) BossFightFrames(mode);
    }

    private static void BossFightFrames(AntiAliasing mode)
    {
        // The window reads the engine's content folder and screen: an engine is started before it opens.
        var emptyEngine = new GameSession(startGame: false);
        using var window = new RaylibBackend("Isle Siege benchmark", 540, 960, mode, targetFps: 0);
        var (empty, _) = FrameTimes(window);
        emptyEngine.Dispose();
        using var fight = new BossFight();
        var units = BossFight.UnitCount;
        var (own, ownStep) = FrameTimes(window);
        var ownTriangles = window.LastTriangleCount;
        BossFight.BurstTo(300);
        GameSession.StepFor(BossFight.SpreadSeconds);
        var (crowd, crowdStep) = FrameTimes(window);
        Console.WriteLine($"window frame (540 x 960, anti-aliasing {mode}; min / median / max): empty {empty.Ms}; " +
            $"boss fight with its {units} units {own.Ms} ({own.Times(empty):F1}x empty, {ownTriangles} triangles; game step {ownStep.Ms}); " +
            $"with 300 units {crowd.Ms} ({crowd.Times(empty):F1}x empty, {window.LastTriangleCount} triangles; {1 / crowd.Median:F0} fps; game step {crowdStep.Ms})");
    }

    /// <summary>
    /// Each of <see cref="Frames"/> frames timed on its own, once the frames' code has been compiled
    /// in its optimised form; with the game steps among them timed apart, as the drawing before each
    /// leaves the caches to a step in the window (a headless step follows the last straight away).
    /// </summary>
    private static (Spread Frame, Spread Step) FrameTimes(RaylibBackend window)
    {
        var steps = new List<double>(Frames);
        Measure.UntilCompiled(Frame);
        steps.Clear();
        var frames = Measure.PerCall(Frame, warmUp: 0, timed: Frames);
        return (frames, Spread.Of(steps));

        void Frame()
        {
            var start = Stopwatch.GetTimestamp();
            Play.Frame();
            steps.Add(Stopwatch.GetElapsedTime(start).TotalSeconds);
            window.Render();
        }
    }
}
