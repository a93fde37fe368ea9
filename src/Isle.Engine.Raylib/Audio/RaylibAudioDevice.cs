using static Raylib_cs.Raylib;

namespace Isle.Engine.Audio.Raylib;

/// <summary>
/// The sound card, through raylib. Every voice is a stream fed from its clip once per frame, which
/// loops without a gap and lets one clip play several times at once. When no sound card answers,
/// the device says so in one log line and plays silently.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    /// <summary>
    /// Frames per stream half-buffer (about 0.19 s at 22050 Hz): the game may stall that long
    /// without the sound breaking up.
    /// </summary>
    private const int ChunkFrames = 4096;

    private readonly List<RaylibStreamVoice> _voices = new();
    private bool _disposed;

    public RaylibAudioDevice()
    {
        // Without a sound card the system's audio libraries print a page of errors; the one line
        // below says what matters.
        NativeOutput.Muted(InitAudioDevice);
        IsReady = IsAudioDeviceReady();
        if (!IsReady)
        {
            Runtime.Log.Warning("no sound device could be opened: the game plays without sound");
            return;
        }
        SetAudioStreamBufferSizeDefault(ChunkFrames);
    }

    public bool IsReady { get; }

    public IAudioVoice Play(AudioClip clip, bool loop, float volume)
    {
        if (!IsReady || _disposed) return SilentVoice.Instance;
        var voice = new RaylibStreamVoice(clip, loop, volume, ChunkFrames);
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        _voices.RemoveAll(v => v.IsReleased);
        foreach (var voice in _voices) voice.Feed();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var voice in _voices) voice.Dispose();
        _voices.Clear();
        if (IsReady) CloseAudioDevice();
    }
}
