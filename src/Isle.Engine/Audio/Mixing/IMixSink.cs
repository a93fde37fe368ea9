namespace Isle.Engine.Audio;

/// <summary>Takes the mixed output of a <see cref="MixingAudioDevice"/> as it is made.</summary>
public interface IMixSink : IDisposable
{
    /// <summary>The next stretch of the mix, and the same stretch bus by bus (one interleaved channel per <see cref="AudioBus"/>).</summary>
    void Write(ReadOnlySpan<float> mix, ReadOnlySpan<float> stems);
}
