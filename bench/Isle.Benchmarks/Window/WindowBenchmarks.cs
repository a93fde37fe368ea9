using Isle.Testing;
using Isle.Engine.Rendering;
using Isle.Engine.Rendering.Raylib;

namespace Isle.Benchmarks.Window;

/// <summary>
/// Frame times in the window (540 × 960, not capped to the display), each a full frame of game step
/// and drawing, timed one by one, in one run per anti-aliasing mode: an empty frame (an engine with
/// nothing in its scene), then the boss fight of a late first-chapter stage once its island has
/// arrived, with its own units and with 300 once a burst of recruits has spread.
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
        var empty = FrameTimes(window);
        emptyEngine.Dispose();
        using var fight = new BossFight();
        var units = BossFight.UnitCount;
        var own = FrameTimes(window);
        var ownTriangles = window.LastTriangleCount;
        BossFight.BurstTo(300);
        GameSession.StepFor(BossFight.SpreadSeconds);
        var crowd = FrameTimes(window);
        Console.WriteLine($"window frame (540 x 960, anti-aliasing {mode}; min / median / max): empty {empty.Ms}; " +
            $"boss fight with its {units} units {own.Ms} ({own.Times(empty):F1}x empty, {ownTriangles} triangles); " +
            $"with 300 units {crowd.Ms} ({crowd.Times(empty):F1}x empty, {window.LastTriangleCount} triangles; {1 / crowd.Median:F0} fps)");
    }

    /// <summary>Each of <see cref="Frames"/> frames timed on its own, once the frames' code has been compiled in its optimised form.</summary>
    private static Spread FrameTimes(RaylibBackend window)
    {
        Measure.UntilCompiled(Frame);
        return Measure.PerCall(Frame, warmUp: 0, timed: Frames);

        void Frame()
        {
            Play.Frame();
            window.Render();
        }
    }
}
