using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Isle.Engine.Audio.Raylib;

/// <summary>
/// The sound card, through raylib: the <see cref="AudioMixer"/> makes the whole mix and one raylib
/// stream plays it. The stream has two halves; whichever the card has finished with is refilled
/// with the mix's next stretch. When no sound card answers, the device says so in one log line
/// and plays silently.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    /// <summary>
    /// Frames per stream half (about 46 ms at 22050 Hz): short enough that a sound starts soon
    /// after its frame, long enough that a slow frame does not break the sound up.
    /// </summary>
    private const int ChunkFrames = 1024;

    private const int StreamHalves = 2;

    private readonly AudioMixer _mixer;
    private readonly float[] _mix = new float[ChunkFrames];
    private readonly short[] _chunk = new short[ChunkFrames];
    private AudioStream _stream;
    private bool _disposed;

    public RaylibAudioDevice(AudioMixer mixer)
    {
        _mixer = mixer;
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
        _stream = LoadAudioStream((uint)mixer.Settings.SampleRate, 16, 1);
        Feed();
        PlayAudioStream(_stream);
    }

    public bool IsReady { get; }

    public IAudioVoice Play(AudioClip clip, AudioBus bus, bool loop, float volume) =>
        IsReady && !_disposed ? _mixer.Start(clip, bus, loop, volume) : SilentVoice.Instance;

    public void Update()
    {
        if (!IsReady || _disposed) return;
        Feed();
        _mixer.EndFrame();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!IsReady) return;
        StopAudioStream(_stream);
        UnloadAudioStream(_stream);
        CloseAudioDevice();
    }

    /// <summary>Refills the halves the card has played; at most both, so a refusing stream cannot hang the frame.</summary>
    private void Feed()
    {
        for (var i = 0; i < StreamHalves && IsAudioStreamProcessed(_stream); i++)
        {
            _mixer.Render(_mix);
            for (var s = 0; s < ChunkFrames; s++) _chunk[s] = Pcm16.FromFloat(_mix[s]);
            fixed (short* data = _chunk) UpdateAudioStream(_stream, data, ChunkFrames);
        }
    }
}
