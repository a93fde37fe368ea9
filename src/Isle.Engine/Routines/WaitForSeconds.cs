namespace Isle.Engine.Routines;

/// <summary>
/// Yielded by a routine to wait this many seconds of game time: the wait stands still while the
/// time scale is 0. One instance may be yielded by many routines; each keeps its own count.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
