using System.Globalization;
using System.Text;

namespace Tessaly;

/// <summary>Formats a duration for the screens as seconds, "mm:ss" or "hh:mm:ss".</summary>
public sealed class TimeFormateTools : SingletonBase<TimeFormateTools>
{
    private readonly StringBuilder _builder = new();

    /// <summary>
    /// <paramref name="maxIndex"/> 1: whole seconds ("90"); 2: minutes and seconds, two digits each,
    /// minutes not capped ("01:05", "100:00"); 3: hours, minutes and seconds ("01:02:05"); anything else: "".
    /// Fractions are cut off, never rounded. An unset unit counts as no time at all.
    /// </summary>
    public string FormateTime(float time, TimeUnit timeUnit, int maxIndex)
    {
        _builder.Clear();
        TimeUnitSeconds.TryToSeconds(time, timeUnit, out var t);
        switch (maxIndex)
        {
            case 1:
                Append((int)t);
                break;
            case 2:
                AppendMinutesAndSeconds(t);
                break;
            case 3:
                var hours = (int)(t / 60f / 60f);
                AppendTwoDigits(hours);
                _builder.Append(':');
                AppendMinutesAndSeconds(t - 3600f * hours);
                break;
            default:
                return "";
        }
        return _builder.ToString();
    }

    private void AppendMinutesAndSeconds(float t)
    {
        var whole = (int)t;
        var minutes = whole / 60;
        if (whole < 600) _builder.Append('0');
        Append(minutes);
        _builder.Append(':');
        AppendTwoDigits((int)(t - 60f * minutes));
    }

    private void AppendTwoDigits(int value)
    {
        if (value < 10) _builder.Append('0');
        Append(value);
    }

    private void Append(int value) => _builder.Append(value.ToString(CultureInfo.InvariantCulture));
}
