using Isle.Engine;
using Isle.Engine.Timing;
using Tessaly;

namespace Isle.Game;

/// <summary>
/// A fresh game world for headless play: the host's headless runs, and the tests' and benchmarks'
/// harness. Headless frames run faster than real time, so the wall clock follows the frames and
/// delays keep in step with game time.
/// </summary>
public static class HeadlessStart
{
    /// <summary>Where a reproducible run's wall clock starts: the same seed then plays the same.</summary>
    public static readonly DateTime SeededMoment = new(2026, 1, 1, 9, 0, 0);

    /// <summary>Starts the world on <paramref name="settings"/> with a frame-driven clock set to <paramref name="clockStart"/>.</summary>
    public static void World(EngineSettings settings, DateTime clockStart) =>
        GameReset.Reset(settings with { Clock = new FrameDrivenClock(clockStart) });
}
