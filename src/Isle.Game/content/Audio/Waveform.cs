namespace Isle.Game.Content;

/// <summary>The shapes of the synthesised instruments' oscillators.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}

internal static class Oscillator
{
    /// <summary>
    /// The wave's value at <paramref name="phase"/> (turns, in [0, 1)) for a tone advancing
    /// <paramref name="step"/> turns per sample. Square and saw are smoothed at their jumps
    /// (polyBLEP), which keeps high notes from whistling at a low sample rate.
    /// </summary>
    public static float Sample(Waveform wave, float phase, float step) => wave switch
    {
        Waveform.Sine => MathF.Sin(2 * MathF.PI * phase),
        Waveform.Triangle => 1 - 4 * MathF.Abs(phase - 0.5f),
        Waveform.Square => (phase < 0.5f ? 1f : -1f) + Blep(phase, step) - Blep(phase < 0.5f ? phase + 0.5f : phase - 0.5f, step),
        _ => 2 * phase - 1 - Blep(phase, step),
    };

    private static float Blep(float phase, float step)
    {
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            var t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
