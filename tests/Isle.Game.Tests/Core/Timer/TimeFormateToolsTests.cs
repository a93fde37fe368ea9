/*
 * Checks how a duration becomes text with one, two or three fields: whole seconds, minutes and
 * seconds, or hours, minutes and seconds.
 */
using Tessaly;

namespace Isle.Game.Tests.Core.Timer;

public sealed class TimeFormateToolsTests : GameTestBase
{
    /// <summary>
    /// Fractions are cut, not rounded (59.9 gives 00:59), and the leading field may outgrow two
    /// digits (6000 s gives 100:00). 3725 s is 3600 + 2 × 60 + 5, hence 01:02:05. An unset unit is
    /// not read as seconds, and a field count outside 1 to 3 gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(5f, TimeUnit.Second, 1, "5")]
    [InlineData(90.7f, TimeUnit.Second, 1, "90")]
    [InlineData(65f, TimeUnit.Second, 2, "01:05")]
    [InlineData(59.9f, TimeUnit.Second, 2, "00:59")]
    [InlineData(600f, TimeUnit.Second, 2, "10:00")]
    [InlineData(6000f, TimeUnit.Second, 2, "100:00")]
    [InlineData(3725f, TimeUnit.Second, 3, "01:02:05")]
    [InlineData(36000f, TimeUnit.Second, 3, "10:00:00")]
    [InlineData(65000f, TimeUnit.MilliSecond, 2, "01:05")]
    [InlineData(2f, TimeUnit.Minute, 2, "02:00")]
    [InlineData(1.5f, TimeUnit.Hour, 3, "01:30:00")]
    [InlineData(1f, TimeUnit.Day, 1, "86400")]
    [InlineData(65f, TimeUnit.UnSet, 2, "00:00")]
    [InlineData(5f, TimeUnit.Second, 4, "")]
    [InlineData(5f, TimeUnit.Second, 0, "")]
    public void Formats_a_duration_in_the_asked_number_of_fields(float time, TimeUnit unit, int maxIndex, string expected) =>
        Assert.Equal(expected, TimeFormateTools.Instance.FormateTime(time, unit, maxIndex));

    /// <summary>
    /// The instance is shared, so text left over from 01:02:05 would otherwise show up in the later
    /// results.
    /// </summary>
    [Fact]
    public void Each_call_starts_from_an_empty_text()
    {
        var tools = TimeFormateTools.Instance;
        tools.FormateTime(3725f, TimeUnit.Second, 3);

        Assert.Equal("01:05", tools.FormateTime(65f, TimeUnit.Second, 2));
        Assert.Equal("", tools.FormateTime(65f, TimeUnit.Second, 9));
    }
}
