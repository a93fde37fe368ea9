namespace Isle.Engine.Audio;

/// <summary>
/// The mixer clocked by the game's frames rather than by a sound card: each frame it mixes as many
/// samples as the frame's unscaled time lasted and hands them to a sink (a recording of what the
/// speakers would play). Headless runs mix exactly what the window's sound card would.
/// </summary>
public sealed class MixingAudioDevice(AudioMixer mixer, IMixSink sink) : IAudioDevice
{
    private static readonly int BusCount = Enum.GetValues<AudioBus>().Length;

    private float[] _mix = [];
    private float[] _stems = [];
    private double _owedSamples;

    /// <summary>Nothing is heard: the mix goes to the sink.</summary>
    public bool IsReady => false;

    public IAudioVoice Play(AudioClip clip, AudioBus bus, bool loop, float volume) => mixer.Start(clip, bus, loop, volume);

    public void Update()
    {
        _owedSamples += Runtime.Time.UnscaledDeltaTime * mixer.Settings.SampleRate;
        var count = (int)_owedSamples;
        _owedSamples -= count;
        if (_mix.Length < count)
        {
            _mix = new float[count];
            _stems = new float[count * BusCount];
        }
        var mix = _mix.AsSpan(0, count);
        var stems = _stems.AsSpan(0, count * BusCount);
        mixer.Render(mix, stems);
        sink.Write(mix, stems);
        mixer.EndFrame();
    }

    public void Dispose() => sink.Dispose();
}
