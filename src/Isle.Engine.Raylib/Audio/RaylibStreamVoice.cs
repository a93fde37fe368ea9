using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Isle.Engine.Audio.Raylib;

/// <summary>
/// One playing of a clip as a raylib audio stream of 16-bit samples. The stream has two halves;
/// whichever the card has finished with is refilled from the clip, wrapping round when the clip
/// loops and with silence once a clip that does not loop has run out.
/// </summary>
internal sealed unsafe class RaylibStreamVoice : IAudioVoice
{
    private const int StreamHalves = 2;

    private readonly AudioClip _clip;
    private readonly short[] _chunk;
    private readonly int _chunkFrames;
    private AudioStream _stream;
    private int _nextFrame;
    private bool _loop;

    public RaylibStreamVoice(AudioClip clip, bool loop, float volume, int chunkFrames)
    {
        _clip = clip;
        _loop = loop;
        _chunkFrames = chunkFrames;
        _chunk = new short[chunkFrames * clip.Channels];
        _stream = LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
        SetAudioStreamVolume(_stream, volume);
        Feed();
        PlayAudioStream(_stream);
    }

    public bool IsReleased { get; private set; }

    /// <summary>Refills the halves the card has played; at most both, so a refusing stream cannot hang the frame.</summary>
    public void Feed()
    {
        for (var i = 0; i < StreamHalves && !IsReleased && IsAudioStreamProcessed(_stream); i++)
        {
            FillChunk();
            fixed (short* data = _chunk) UpdateAudioStream(_stream, data, _chunkFrames);
        }
    }

    public void SetVolume(float volume)
    {
        if (!IsReleased) SetAudioStreamVolume(_stream, volume);
    }

    public void SetLoop(bool loop) => _loop = loop;

    public void Pause()
    {
        if (!IsReleased) PauseAudioStream(_stream);
    }

    public void Resume()
    {
        if (!IsReleased) ResumeAudioStream(_stream);
    }

    public void Dispose()
    {
        if (IsReleased) return;
        IsReleased = true;
        StopAudioStream(_stream);
        UnloadAudioStream(_stream);
        _stream = default;
    }

    private void FillChunk()
    {
        var samples = _clip.Samples;
        var channels = _clip.Channels;
        var clipFrames = _clip.FrameCount;
        for (var frame = 0; frame < _chunkFrames; frame++)
        {
            if (_nextFrame >= clipFrames)
            {
                if (!_loop || clipFrames == 0)
                {
                    Array.Clear(_chunk, frame * channels, (_chunkFrames - frame) * channels);
                    return;
                }
                _nextFrame = 0;
            }
            for (var c = 0; c < channels; c++)
                _chunk[frame * channels + c] = Pcm16.FromFloat(samples[_nextFrame * channels + c]);
            _nextFrame++;
        }
    }
}
