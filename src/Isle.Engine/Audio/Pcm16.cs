namespace Isle.Engine.Audio;

/// <summary>Conversion between float samples in [−1, 1] and signed 16-bit PCM.</summary>
public static class Pcm16
{
    public static float ToFloat(short sample) => sample / 32768f;

    /// <summary>A value on the 16-bit scale that lies between samples (an interpolated one) as a float sample.</summary>
    public static float ToFloat(float sample) => sample / 32768f;

    /// <summary>Out-of-range samples are clipped rather than wrapped around.</summary>
    public static short FromFloat(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * 32767f);
}
