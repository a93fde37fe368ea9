/*
 * Exercises the swinging pointer meter: its report on starting, its swing, the value read when it
 * stops, and the preview of a given value. The pointer angle runs from 80 to -80 degrees and maps
 * evenly onto 0 to 10. The constructor builds the meter with a child object as its pointer and
 * collects the BalanceStop events in _stops; the component starts only when a test steps its first
 * frame.
 */
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Battle;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Tests.Battle.Balance;

public sealed class BalanceUITests : GameTestBase
{
    private readonly BalanceUI _meter;
    private readonly List<float> _stops = new();

    public BalanceUITests()
    {
        // Listening begins before the meter exists, so a report sent while it is being created
        // would be caught as well.
        EventCenter.Instance.AddListener<float>(EventKey.BalanceStop, _stops.Add);
        var go = new GameObject("Balance");
        var pointer = new GameObject("Pointer");
        pointer.Transform.SetParent(go.Transform, worldPositionStays: false);
        _meter = go.AddComponent<BalanceUI>();
        _meter.balancePoint = RectTransform.Of(pointer);
    }

    [Fact]
    public void The_meter_reports_its_centre_once_in_the_frame_it_starts()
    {
        Assert.Empty(_stops);

        StepFrame();
        Assert.Equal([5.0f], _stops);

        for (var i = 0; i < 10; i++) StepFrame();
        Assert.Equal([5.0f], _stops);
    }

    [Theory]
    [InlineData(80f, 0f)]
    [InlineData(-80f, 10f)]
    [InlineData(0f, 5f)]
    [InlineData(40f, 2.5f)]
    public void Stopping_reads_the_pointer_angle_as_a_value_from_0_left_to_10_right(float angle, float value)
    {
        // The expected values follow (80 - angle) / 16: 40 degrees gives 40 / 16 = 2.5, and -80
        // gives 160 / 16 = 10.
        _meter.zValue = angle;

        Assert.Equal(value, _meter.StopBalance(), 4);
        Assert.True(_meter.stop);
    }

    [Fact]
    public void A_started_pointer_swings_within_its_largest_angle_with_a_period_of_1_8_seconds()
    {
        StepFrame();
        _meter.StartBalance();
        var angles = new List<float>();

        // 216 frames are two full periods of 108, so each angle of the first has a partner in the
        // second.
        for (var i = 0; i < 216; i++)
        {
            StepFrame();
            angles.Add(_meter.zValue);
        }

        Assert.All(angles, a => Assert.InRange(a, -80f, 80f));
        // The swing is sampled once a frame and can miss its exact peak, hence 79 and not 80.
        Assert.True(angles.Max() > 79f && angles.Min() < -79f);
        // 108 frames of 1/60 s make 1.8 s: the swing is back where it was.
        for (var i = 0; i < 108; i++) Assert.Equal(angles[i], angles[i + 108], 0.05f);
        // Euler angles read back from 0 to 360, so a pointer at -30 shows as 330 and has to be
        // brought back by 360 before comparing.
        var shown = _meter.balancePoint!.Transform.LocalEulerAngles.Z;
        Assert.Equal(_meter.zValue, shown > 180 ? shown - 360 : shown, 2);
    }

    /// <summary>
    /// The values sit on the edges of the areas: 0.99 is still green but 1 is yellow, so an edge
    /// belongs to the area above it, as 5.5 and 9 also show.
    /// </summary>
    [Theory]
    [InlineData(0f, PointerType.PointerGreenArea)]
    [InlineData(0.99f, PointerType.PointerGreenArea)]
    [InlineData(1f, PointerType.PointerYellowArea)]
    [InlineData(4.5f, PointerType.PointerRedArea)]
    [InlineData(5.5f, PointerType.PointerYellowArea)]
    [InlineData(9f, PointerType.PointerGreenArea)]
    [InlineData(10f, PointerType.PointerGreenArea)]
    public void The_preview_takes_its_record_from_the_meters_own_areas(float value, PointerType area)
    {
        Assert.Equal(area, BalanceUI.PreviewArea(value));
    }

    [Theory]
    [InlineData(10.5f)]
    [InlineData(-0.1f)]
    public void A_preview_of_a_value_off_the_scale_is_refused_with_a_message(float value)
    {
        _meter.SetPointerValue(value);

        // The number is formatted without regard to the machine's culture, so 10.5 is expected
        // with a point even where a comma is usual.
        Assert.Contains(Runtime.Log.RecentLines, l => l.Contains("取值错误！！！value = " + value.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        // Both ids still at zero show that the refused value selected no record.
        Assert.Equal(0, _meter.BalanceID);
        Assert.Equal(0, Isle.Game.Island.IslandCreater.Instance.id);
    }

    [Fact]
    public void The_development_key_restarts_the_swing()
    {
        StepFrame();
        var input = new ScriptedInput();
        // The scripted source must be in place before the frame is stepped, since the meter sees
        // the key press during that frame. StartBalance is not called here, so the key alone
        // clears stop.
        Runtime.Loop.InputSource = input;

        input.KeyDown(Key.Space);
        StepFrame();

        Assert.False(_meter.stop);
        Assert.InRange(_meter.currentTime, 0f, 1.6f);
    }
}
