using Isle.Engine;
using Isle.Engine.Timing;
using Isle.Game.Tests.Core.Resources;
using Tessaly;

namespace Isle.Game.Tests.Player;

/// <summary>
/// A fresh game on a test content folder and a clock that moves only when told to; <see cref="Restart"/>
/// starts the game again on the same saves, as a player starting it another time.
/// </summary>
public abstract class PlayerTestBase : ContentTestBase
{
    protected PlayerTestBase()
    {
        Saves = new SaveFolder(DataPath);
        Restart();
    }

    protected ManualClock Clock { get; } = new(new DateTime(2025, 3, 15, 10, 0, 0));

    internal SaveFolder Saves { get; }

    protected void Restart() => GameReset.Reset(Settings with { ContentRoot = ContentRoot, Clock = Clock });

    /// <summary>Runs frames of <paramref name="step"/> seconds each for <paramref name="seconds"/> while the clock moves along with them.</summary>
    protected static void RunSeconds(ManualClock clock, int seconds, int step = 1)
    {
        for (var elapsed = 0; elapsed < seconds; elapsed += step)
        {
            clock.Advance(TimeSpan.FromSeconds(step));
            Runtime.Loop.Step(step);
        }
    }
}
