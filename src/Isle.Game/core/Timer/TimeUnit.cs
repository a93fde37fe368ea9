namespace Tessaly;

/// <summary>The unit a duration is given in to the timer, the countdown and the time formatter.</summary>
public enum TimeUnit
{
    MilliSecond = 0,
    Second = 1,
    Minute = 2,
    Hour = 3,
    Day = 4,
    UnSet = 5,
}
