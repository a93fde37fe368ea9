using Isle.Engine.Audio;

namespace Isle.Testing;

/// <summary>A clip's samples as floats, for checks that read levels rather than 16-bit steps.</summary>
public static class ClipSamples
{
    /// <summary>A copy of the samples as floats in [−1, 1], channels interleaved.</summary>
    public static float[] ToFloats(this AudioClip clip)
    {
        var samples = clip.Samples;
        var floats = new float[samples.Length];
        for (var i = 0; i < floats.Length; i++) floats[i] = Pcm16.ToFloat(samples[i]);
        return floats;
    }
}
