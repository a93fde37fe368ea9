/*
 * Runs CountdownTools through engine frames of fixed length and counts its step and finish
 * callbacks. A frame first looks at the time left and only then uses up its own share, so reports
 * and the finish come one frame after the time is spent. There is one countdown at a time, shared
 * through Instance, and it follows game time.
 */
using Isle.Engine;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Core.Timer;

public sealed class CountdownToolsTests : TimerTestBase
{
    /// <summary>
    /// A quarter is exact in binary, so the times left can be compared without a tolerance.
    /// </summary>
    private const float Dt = 0.25f;
    private readonly List<float> _steps = new();
    private int _finishes;

    /// <summary>Coarse frames of a quarter second, so each step delay spans a few of them.</summary>
    private static void Frames(int count) => Play.Frames(count, Dt);

    private void Start(float seconds, float stepDelay = 1f) =>
        CountdownTools.Instance.StartCountdown(seconds, TimeUnit.Second, _steps.Add, () => _finishes++, stepDelay);

    /// <summary>
    /// The fifth frame reports 3 - 4 × 0.25 = 2 and the tenth 3 - 9 × 0.25 = 0.75; the finish in
    /// frame 13 comes before a third step.
    /// </summary>
    [Fact]
    public void Steps_report_the_time_left_about_once_a_step_delay_and_the_end_comes_once()
    {
        Start(3);

        Frames(20);

        // Frames of 0.25 s: a step every fifth frame (four to use up the delay, one to report).
        Assert.Equal([2f, 0.75f], _steps);
        Assert.Equal(1, _finishes);
    }

    [Fact]
    public void The_finish_comes_in_the_first_frame_after_the_time_has_run_out()
    {
        Start(1, stepDelay: 10);

        Frames(4);
        Assert.Equal(0, _finishes);
        Frames(1);
        Assert.Equal(1, _finishes);
        Frames(5);
        Assert.Equal(1, _finishes);
    }

    /// <summary>
    /// Two frames use up 0.5 s, less than the step delay, so no step has been reported by then
    /// either.
    /// </summary>
    [Fact]
    public void Removing_the_countdown_stops_it_without_a_finish()
    {
        Start(1);
        Frames(2);

        CountdownTools.Instance.RemoveCountdown();
        Frames(20);

        Assert.Equal(0, _finishes);
        Assert.Empty(_steps);
    }

    /// <summary>
    /// If the old countdown still ticked as well, 2 s would be gone after four frames and the
    /// finish would fall within the first eight.
    /// </summary>
    [Fact]
    public void Starting_again_while_running_replaces_the_countdown_and_it_runs_at_normal_speed()
    {
        Start(100);
        Frames(2);

        Start(2);
        Frames(8);
        Assert.Equal(0, _finishes);
        Frames(2);

        Assert.Equal(1, _finishes);
    }

    [Fact]
    public void A_finish_callback_may_start_the_next_countdown()
    {
        var rounds = 0;
        void Finish()
        {
            rounds++;
            // Only the first round starts another, so a count of 2 shows that the restart survived
            // the end of the countdown that called it.
            if (rounds == 1) CountdownTools.Instance.StartCountdown(1, TimeUnit.Second, null, Finish, 1);
        }
        CountdownTools.Instance.StartCountdown(1, TimeUnit.Second, null, Finish, 1);

        Frames(20);

        Assert.Equal(2, rounds);
    }

    /// <summary>
    /// 500 ms takes two frames plus the finishing one; 0.01 minute is 0.6 s, which needs three
    /// frames plus one.
    /// </summary>
    [Theory]
    [InlineData(500f, TimeUnit.MilliSecond, 3)]
    [InlineData(0.01f, TimeUnit.Minute, 4)]
    public void The_time_is_read_in_its_unit(float time, TimeUnit unit, int framesToFinish)
    {
        CountdownTools.Instance.StartCountdown(time, unit, null, () => _finishes++, 1);

        Frames(framesToFinish - 1);
        Assert.Equal(0, _finishes);
        Frames(1);
        Assert.Equal(1, _finishes);
    }

    [Fact]
    public void The_countdown_holds_while_game_time_is_paused()
    {
        Start(1);
        Runtime.Time.TimeScale = 0;

        // Forty frames would be 10 s at normal speed, ten times the countdown.
        Frames(40);

        Assert.Equal(0, _finishes);
    }
}
