/*
 * Checks that a frame-driven clock advances by unscaled frame time: with the time scale at zero,
 * 120 frames still carry it two seconds, past midnight.
 */
using Isle.Engine.Timing;

namespace Isle.Engine.Tests.Timing;

public sealed class FrameDrivenClockTests : EngineTest
{
    [Fact]
    public void The_clock_follows_the_frames_real_time_whatever_the_time_scale()
    {
        var start = new DateTime(2026, 12, 23, 23, 59, 59);
        Runtime.Start(new EngineSettings { DataPath = DataPath, LogToConsole = false, Clock = new FrameDrivenClock(start) });
        Runtime.Time.TimeScale = 0;
        Frames(120);
        Assert.Equal(start.AddSeconds(2), Runtime.Clock.Now, TimeSpan.FromMilliseconds(1));
    }
}
