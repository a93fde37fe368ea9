namespace Isle.Engine.Audio;

/// <summary>
/// A sound held in memory: PCM samples, mono or stereo (interleaved left, right), at a sample rate.
/// Samples are kept as signed 16-bit PCM, the depth the sound card plays: half the memory of floats
/// (a minute of music is 2.6 MB rather than 5.3), and float samples in [−1, 1] are converted when the
/// clip is made.
/// </summary>
public sealed class AudioClip
{
    private readonly short[] _samples;

    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        Validate(samples.Length, sampleRate, channels);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) _samples[i] = Pcm16.FromFloat(samples[i]);
    }

    public AudioClip(string name, ReadOnlySpan<short> samples, int sampleRate, int channels = 1)
    {
        Validate(samples.Length, sampleRate, channels);
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples.ToArray();
    }

    public string Name { get; }

    /// <summary>Frames per second; a frame holds one sample per channel.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>The samples as 16-bit PCM, channels interleaved.</summary>
    public ReadOnlySpan<short> Samples => _samples;

    public int FrameCount => _samples.Length / Channels;

    /// <summary>Playing time in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => Name;

    private static void Validate(int sampleCount, int sampleRate, int channels)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono (1) or stereo (2)");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "the sample rate must be positive");
        if (sampleCount % channels != 0) throw new ArgumentException($"{sampleCount} samples do not make whole frames of {channels} channels");
    }
}
