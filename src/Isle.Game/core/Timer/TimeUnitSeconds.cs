namespace Tessaly;

/// <summary>Converts a duration to seconds, as the countdown and the time formatter read it.</summary>
internal static class TimeUnitSeconds
{
    /// <summary>False for a unit that is not a real duration (<see cref="TimeUnit.UnSet"/> or an undefined value).</summary>
    public static bool TryToSeconds(float time, TimeUnit timeUnit, out float seconds)
    {
        switch (timeUnit)
        {
            case TimeUnit.MilliSecond: seconds = time / 1000f; return true;
            case TimeUnit.Second: seconds = time; return true;
            case TimeUnit.Minute: seconds = time * 60f; return true;
            case TimeUnit.Hour: seconds = time * 3600f; return true;
            case TimeUnit.Day: seconds = time * 86400f; return true;
            default: seconds = 0f; return false;
        }
    }
}
