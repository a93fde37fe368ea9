/*
 * Checks the arc that ParabolaPath computes from a start, an end, a height above the start and a
 * negative gravity. The constructor settles the rise and fall times, the top and the launch
 * velocity; GetPosition and GetVelocity then evaluate the arc at a given time, while setting time
 * moves position along it.
 */
using System.Numerics;
using Isle.Game.Battle;

namespace Isle.Game.Tests.Battle;

public sealed class ParabolaPathTests
{
    private static readonly Vector3 Start = Vector3.Zero;
    private static readonly Vector3 End = new(10, 0, 0);

    [Fact]
    public void An_arc_between_points_at_the_same_height_rises_and_falls_for_equal_times()
    {
        var path = new ParabolaPath(Start, End, 16, -128);

        Assert.Equal(0.5f, path.upTime, 5);
        Assert.Equal(0.5f, path.downTime, 5);
        Assert.Equal(1f, path.totalTime, 5);
        AssertClose(new Vector3(10, 64, 0), path.velocityStart);
        AssertClose(new Vector3(5, 16, 0), path.top);
        AssertClose(new Vector3(10, 0, 0), path.GetVelocity(0.5f));
    }

    [Fact]
    public void An_arc_to_a_lower_point_climbs_to_the_height_above_the_start_and_falls_longer()
    {
        // The climb of 3 under gravity 10 takes sqrt(2 * 3 / 10) = sqrt(0.6) s and tops out at 2 +
        // 3 = 5. The fall from 5 to 0 takes sqrt(2 * 5 / 10) = 1 s.
        var path = new ParabolaPath(new Vector3(0, 2, 0), new Vector3(6, 0, 8), 3, -10);

        Assert.Equal(MathF.Sqrt(0.6f), path.upTime, 5);
        Assert.Equal(1f, path.downTime, 5);
        Assert.Equal(5f, path.top.Y, 4);
        AssertClose(new Vector3(6, 0, 8), path.GetPosition(path.totalTime));
    }

    [Fact]
    public void The_arc_is_exactly_at_its_ends_at_the_start_and_end_of_the_flight()
    {
        var path = new ParabolaPath(new Vector3(1.1f, 0.3f, -2.7f), new Vector3(7.9f, 0.3f, 3.3f), 2.5f, -20);

        // Compared without tolerance, on coordinates that binary floats cannot hold exactly:
        // rounding in the arc must not leave its ends slightly off the given points.
        Assert.Equal(path.start, path.GetPosition(0));
        Assert.Equal(path.end, path.GetPosition(path.totalTime));
    }

    /// <summary>
    /// This flight lasts 1 s, so with clamping -1 becomes 0 and 5 becomes 1, while without it 5 is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(true, -1f, 0f)]
    [InlineData(true, 5f, 1f)]
    [InlineData(false, 5f, 5f)]
    public void Setting_the_time_moves_along_the_arc_and_is_held_within_the_flight_when_clamped(bool clamp, float set, float expected)
    {
        var path = new ParabolaPath(Start, End, 16, -128) { isClampStartEnd = clamp };

        path.time = set;

        Assert.Equal(expected, path.time, 5);
        Assert.Equal(path.GetPosition(expected), path.position);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
