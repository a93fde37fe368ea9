/*
 * Checks how sample data becomes a clip: the length, the conversion between floats and the stored
 * 16-bit samples, and the shapes the constructor refuses.
 */
using Isle.Engine.Audio;
using Isle.Testing;

namespace Isle.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    /// <summary>
    /// A frame holds one sample per channel, so 22050 stereo samples are 11025 frames, or 0.5
    /// seconds at 22050 Hz.
    /// </summary>
    [Theory]
    [InlineData(22050, 1, 22050, 1.0f)]
    [InlineData(22050, 2, 22050, 0.5f)]
    [InlineData(44100, 2, 44100, 0.5f)]
    [InlineData(0, 1, 8000, 0f)]
    public void Length_counts_frames_of_all_channels(int sampleCount, int channels, int sampleRate, float seconds)
    {
        var clip = new AudioClip("tone", new float[sampleCount], sampleRate, channels);

        Assert.Equal(seconds, clip.Length, 5);
        Assert.Equal(sampleCount / channels, clip.FrameCount);
    }

    [Fact]
    public void Sixteen_bit_samples_become_floats_within_one()
    {
        var clip = new AudioClip("pcm", new short[] { short.MinValue, -16384, 0, 16384, short.MaxValue }, 8000);

        // Samples are divided by 32768, so the lowest value gives exactly -1 and the highest stays
        // just under 1.
        Assert.Equal(new[] { -1f, -0.5f, 0f, 0.5f, 32767f / 32768f }, clip.ToFloats());
    }

    /// <summary>
    /// Input beyond ±1 is held at the limit, since wrapping would flip its sign. The negative limit
    /// is -32767, not short.MinValue.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(1f, short.MaxValue)]
    [InlineData(2.5f, short.MaxValue)]
    [InlineData(-3f, -short.MaxValue)]
    public void Float_samples_are_kept_at_16_bits_and_clipped_not_wrapped(float sample, short kept)
    {
        var clip = new AudioClip("float", new[] { sample }, 8000);

        Assert.Equal(kept, clip.Samples[0]);
        Assert.Equal(kept / 32768f, clip.ToFloats()[0]);
    }

    /// <summary>
    /// The rows try three channels, no channels, a zero sample rate, and three stereo samples,
    /// which leave half a frame.
    /// </summary>
    [Theory]
    [InlineData(3, 8000, 3)]
    [InlineData(0, 8000, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(2, 8000, 3)]
    public void Impossible_shapes_are_refused(int channels, int sampleRate, int sampleCount)
    {
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", new float[sampleCount], sampleRate, channels));
    }
}
