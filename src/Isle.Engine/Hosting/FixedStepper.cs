namespace Isle.Engine.Hosting;

/// <summary>
/// Turns the window's uneven frame times into whole game steps of one fixed length, so the game
/// plays the same at any frame rate as it does headless. A frame time within a small tolerance of
/// the step counts as exactly one step (display timing jitters); a frame slower than
/// <see cref="MaxStepsPerFrame"/> steps drops the rest, and the game slows down rather than
/// leaping ahead.
/// </summary>
public sealed class FixedStepper(float step = FixedStep.Length)
{
    public const int MaxStepsPerFrame = 4;

    /// <summary>How far a frame time may be from one step and still count as exactly one.</summary>
    public const float SnapTolerance = 0.002f;

    private float _owed;

    public float Step => step;

    /// <summary>The number of steps to run for a frame that took <paramref name="frameSeconds"/>.</summary>
    public int StepsFor(float frameSeconds)
    {
        if (MathF.Abs(frameSeconds - step) < SnapTolerance) frameSeconds = step;
        _owed += Math.Max(frameSeconds, 0f);
        var steps = (int)(_owed / step);
        if (steps > MaxStepsPerFrame)
        {
            _owed = 0;
            return MaxStepsPerFrame;
        }
        _owed -= steps * step;
        return steps;
    }
}
