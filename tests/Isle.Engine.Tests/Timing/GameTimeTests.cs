/*
 * Checks the sources of time and chance that can be driven by hand: the frame time with its scale,
 * the seeded random numbers and the manual clock. None of them needs a running engine here.
 */
using Isle.Engine.Timing;

namespace Isle.Engine.Tests.Timing;

public sealed class GameTimeTests
{
    [Fact]
    public void Time_scale_slows_game_time_but_not_unscaled_time()
    {
        var time = new GameTime();
        time.Advance(0.5f);
        time.TimeScale = 0;
        time.Advance(0.5f);
        time.TimeScale = 2;
        time.Advance(0.25f);
        // Scaled time is 0.5 * 1 + 0.5 * 0 + 0.25 * 2 = 1.0, while unscaled time adds up to 1.25.
        // The deltas belong to the last frame only.
        Assert.Equal(1.0, time.Time, 5);
        Assert.Equal(1.25, time.UnscaledTime, 5);
        Assert.Equal(0.5f, time.DeltaTime, 5);
        Assert.Equal(0.25f, time.UnscaledDeltaTime, 5);
        Assert.Equal(3, time.FrameCount);
    }

    [Fact]
    public void A_negative_scale_is_refused_and_a_negative_frame_counts_as_zero()
    {
        var time = new GameTime();
        Assert.Throws<ArgumentOutOfRangeException>(() => time.TimeScale = -1);
        time.Advance(-3);
        Assert.Equal(0, time.Time);
        Assert.Equal(1, time.FrameCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws_and_ranges_hold()
    {
        var a = new SeededRandom(42);
        var b = new SeededRandom(42);
        for (var i = 0; i < 100; i++)
        {
            var x = a.Range(3, 7);
            Assert.Equal(x, b.Range(3, 7));
            Assert.InRange(x, 3, 6);
            Assert.InRange(a.Range(-1f, 1f), -1f, 1f);
            // Discards a draw to keep b in step with a; otherwise the next comparison would use
            // different places in the sequence.
            b.Range(-1f, 1f);
        }
        // The upper bound of whole numbers is exclusive, yet an empty range returns its lower
        // bound.
        Assert.Equal(5, a.Range(5, 5));
    }

    [Fact]
    public void A_manual_clock_moves_only_when_told()
    {
        var clock = new ManualClock(new DateTime(2026, 1, 31, 23, 0, 0));
        clock.Advance(TimeSpan.FromHours(2));
        Assert.Equal(new DateTime(2026, 2, 1, 1, 0, 0), clock.Now);
    }
}
