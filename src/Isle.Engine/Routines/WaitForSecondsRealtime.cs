namespace Isle.Engine.Routines;

/// <summary>
/// Yielded by a routine to wait this many real (unscaled) seconds: the wait goes on while the game
/// is paused, as pause screens need.
/// </summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
