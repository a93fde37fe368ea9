namespace Isle.Engine.Timing;

/// <summary>Wall-clock time. Game code reads dates and times only through this.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that moves only when told to; for tests and reproducible runs.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; private set; } = start;

    public void Advance(TimeSpan span) => Now += span;

    public void Set(DateTime now) => Now = now;
}

/// <summary>
/// A clock that the frame loop moves by each frame's real (unscaled) duration. Headless runs step
/// faster than real time, so wall-clock delays must follow the frames to stay reproducible.
/// </summary>
public sealed class FrameDrivenClock(DateTime start) : IClock
{
    public DateTime Now { get; private set; } = start;

    internal void Advance(float unscaledSeconds) => Now += TimeSpan.FromSeconds(unscaledSeconds);
}
