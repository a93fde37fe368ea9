namespace Isle.Engine.Hosting;

/// <summary>
/// The one length of a game step: 1/60 s. Headless runs, tests, benchmarks and the window all step
/// the game by it, and N seconds of game time are exactly <see cref="CountIn"/>(N) steps everywhere.
/// </summary>
public static class FixedStep
{
    public const int PerSecond = 60;

    public const float Length = 1f / PerSecond;

    /// <summary>
    /// The steps that make <paramref name="seconds"/> of game time: 60 a second, a part of a step
    /// rounded up to a whole one (float noise below a hundredth of a step is not a part).
    /// </summary>
    public static int CountIn(float seconds)
    {
        if (seconds <= 0) return 0;
        return (int)Math.Ceiling(seconds * (double)PerSecond - 0.01);
    }
}
