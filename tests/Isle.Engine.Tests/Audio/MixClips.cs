using Isle.Engine.Audio;

namespace Isle.Engine.Tests.Audio;

/// <summary>Loud test clips and measures of what a mixer renders.</summary>
internal static class MixClips
{
    public const int Rate = 22050;

    /// <summary>A sine at full scale.</summary>
    public static AudioClip Sine(float hz, float seconds = 1f, float amplitude = 1f)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = amplitude * MathF.Sin(2 * MathF.PI * hz * i / Rate);
        return new AudioClip($"sine {hz}", samples, Rate);
    }

    /// <summary>A square wave at full scale: every sample is +1 or −1.</summary>
    public static AudioClip Square(float hz, float seconds = 1f)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = (i * hz / Rate) % 1f < 0.5f ? 1f : -1f;
        return new AudioClip($"square {hz}", samples, Rate);
    }

    public static AudioMixer Mixer(MixerSettings? settings = null, int seed = 1) => new(settings ?? new MixerSettings(), new Isle.Engine.Timing.SeededRandom(seed));

    /// <summary>Renders <paramref name="seconds"/> of the mix, frame by frame (a frame is 1/60 s).</summary>
    public static float[] Render(AudioMixer mixer, float seconds, Span<float> stems = default)
    {
        var mix = new float[(int)(seconds * Rate)];
        mixer.Render(mix, stems);
        mixer.EndFrame();
        return mix;
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples) peak = Math.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>The largest jump between neighbouring samples.</summary>
    public static float LargestStep(ReadOnlySpan<float> samples)
    {
        var step = 0f;
        for (var i = 1; i < samples.Length; i++) step = Math.Max(step, MathF.Abs(samples[i] - samples[i - 1]));
        return step;
    }

    public static float RootMeanSquare(ReadOnlySpan<float> samples)
    {
        var energy = 0.0;
        foreach (var sample in samples) energy += sample * sample;
        return (float)Math.Sqrt(energy / Math.Max(1, samples.Length));
    }
}
