/*
 * Checks how seconds are turned into a count of 1/60 s steps: parts of a step round up, while zero
 * and negative times give none. The last test feeds that many steps to a game clock, so that count
 * and step length are shown to agree.
 */
using Isle.Engine.Hosting;
using Isle.Engine.Timing;

namespace Isle.Engine.Tests.Hosting;

public sealed class FixedStepTests
{
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.1f, 6)]
    [InlineData(2.5f, 150)]
    [InlineData(1f / 60, 1)]
    [InlineData(1f / 120, 1)] // half a step still needs one
    [InlineData(0.001f, 1)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(900f, 54_000)]
    public void Seconds_of_game_time_are_whole_steps_at_60_a_second(float seconds, int steps) =>
        Assert.Equal(steps, FixedStep.CountIn(seconds));

    /// <summary>
    /// Most tenths have no exact float. 0.1f lies slightly above a tenth, so rounding its exact
    /// product with 60 straight up would give 7 steps instead of 6.
    /// </summary>
    [Fact]
    public void Every_whole_and_tenth_second_is_exactly_60_steps_a_second_despite_float_noise()
    {
        for (var tenths = 1; tenths <= 6000; tenths++)
            Assert.Equal(tenths * 6, FixedStep.CountIn(tenths / 10f));
    }

    [Fact]
    public void The_stepped_frames_of_a_second_add_up_to_one_second_of_game_time()
    {
        var time = new GameTime();
        for (var i = 0; i < FixedStep.CountIn(1); i++) time.Advance(FixedStep.Length);

        Assert.Equal(1.0, time.Time, 4);
        Assert.Equal(60, time.FrameCount);
    }
}
