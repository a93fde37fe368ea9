using Isle.Engine;
using Isle.Engine.Timing;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Core.Timer;

/// <summary>A fresh game whose wall clock moves only when a test moves it.</summary>
public abstract class TimerTestBase : GameTestBase
{
    protected TimerTestBase() => GameReset.Reset(Settings with { Clock = Clock });

    protected ManualClock Clock { get; } = new(new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc));

    protected void Advance(double milliseconds) => Clock.Advance(TimeSpan.FromMilliseconds(milliseconds));

    /// <summary>Starts the next engine frame without running the scene, for a timer checked by hand.</summary>
    protected static void NextFrame() => Runtime.Time.Advance(Play.FrameTime);
}
