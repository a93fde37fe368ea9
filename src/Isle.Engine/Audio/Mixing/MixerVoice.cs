namespace Isle.Engine.Audio;

/// <summary>
/// One clip sounding in the <see cref="AudioMixer"/>: where it has got to, how loud it is and how
/// it fades. Copies of the clip started in the same frame share it through several handles; it
/// plays while any handle holds it, then fades out (or, let go to play out, runs to its end).
/// </summary>
internal sealed class MixerVoice
{
    private readonly List<MixerVoiceHandle> _handles = new();
    private readonly AudioMixer _mixer;
    private readonly double _step;
    private double _position;
    private int _delay;
    private float _fade;
    private float _fadeTarget = 1f;
    private float _fadeStep;
    private float _volume;
    private bool _paused;

    public MixerVoice(AudioMixer mixer, AudioClip clip, AudioBus bus, bool loop, long frame, int delay, float fadeInSeconds)
    {
        _mixer = mixer;
        Clip = clip;
        Bus = bus;
        Loop = loop;
        StartFrame = frame;
        _delay = delay;
        _step = (double)clip.SampleRate / mixer.Settings.SampleRate;
        _fade = fadeInSeconds > 0 ? 0f : 1f;
        if (fadeInSeconds > 0) FadeTo(1f, fadeInSeconds);
    }

    public AudioClip Clip { get; }

    public AudioBus Bus { get; }

    public bool Loop { get; set; }

    /// <summary>The mixer's frame in which it started; copies started in that frame join it.</summary>
    public long StartFrame { get; }

    /// <summary>How many copies of the clip it stands for.</summary>
    public int Copies { get; private set; }

    /// <summary>Fading out for good: it no longer counts as a copy of its clip.</summary>
    public bool IsLeaving { get; private set; }

    public bool IsFinished { get; private set; }

    /// <summary>Seconds until a voice that is leaving has faded out; 0 for one that is not.</summary>
    public float FadeOutLeft => IsLeaving && _fadeStep > 0 ? _fade / _fadeStep / _mixer.Settings.SampleRate : 0f;

    public MixerVoiceHandle Join(float volume)
    {
        var handle = new MixerVoiceHandle(this, volume);
        _handles.Add(handle);
        Copies++;
        Refresh();
        return handle;
    }

    /// <summary>One handle lets go: with <paramref name="playOut"/> the voice may run to its end, else it fades out over <paramref name="fadeSeconds"/>.</summary>
    public void Leave(MixerVoiceHandle handle, float fadeSeconds, bool playOut)
    {
        if (!_handles.Remove(handle)) return;
        if (_handles.Count > 0)
        {
            Refresh();
            return;
        }
        if (playOut && !Loop && !handle.Paused) return;
        Release(fadeSeconds);
    }

    /// <summary>Fades out for good, however many handles still hold it.</summary>
    public void Release(float fadeSeconds)
    {
        IsLeaving = true;
        FadeTo(0f, fadeSeconds);
    }

    /// <summary>A handle's volume or pause has changed: the loudest handle sets the volume; all must pause to pause it.</summary>
    public void Refresh()
    {
        if (IsLeaving) return;
        _volume = _handles.Count == 0 ? _volume : _handles.Max(h => h.Volume);
        var paused = _handles.Count > 0 && _handles.TrueForAll(h => h.Paused);
        if (paused == _paused) return;
        _paused = paused;
        FadeTo(paused ? 0f : 1f, _mixer.Settings.DeclickSeconds);
    }

    /// <summary>Adds the voice's next <paramref name="into"/>.Length samples to <paramref name="into"/>.</summary>
    public void MixInto(Span<float> into)
    {
        var gain = _volume * MergeGain(Copies);
        var samples = Clip.Samples;
        var channels = Clip.Channels;
        var frames = Clip.FrameCount;
        for (var i = 0; i < into.Length && !IsFinished; i++)
        {
            if (_delay > 0)
            {
                _delay--;
                continue;
            }
            StepFade();
            if (_fade <= 0f && _fadeTarget <= 0f)
            {
                if (IsLeaving) IsFinished = true;
                continue; // paused: holds its place in silence
            }
            if (frames == 0)
            {
                IsFinished = true;
                break;
            }
            into[i] += gain * _fade * Read(samples, channels, frames);
            _position += _step;
            if (_position < frames) continue;
            if (Loop) _position %= frames;
            else IsFinished = true;
        }
    }

    /// <summary>Copies merged into one sound a little louder than one: 1.5 dB more for each doubling, at most 4.5 dB.</summary>
    public static float MergeGain(int copies)
    {
        var decibels = Math.Min(1.5f * MathF.Log2(Math.Max(1, copies)), 4.5f);
        return MathF.Pow(10f, decibels / 20f);
    }

    private void FadeTo(float target, float seconds)
    {
        _fadeTarget = target;
        var samples = Math.Max(1f, Math.Max(seconds, _mixer.Settings.DeclickSeconds) * _mixer.Settings.SampleRate);
        _fadeStep = 1f / samples;
    }

    private void StepFade()
    {
        if (_fade < _fadeTarget) _fade = Math.Min(_fadeTarget, _fade + _fadeStep);
        else if (_fade > _fadeTarget) _fade = Math.Max(_fadeTarget, _fade - _fadeStep);
    }

    /// <summary>The clip at the present position, between frames by straight-line interpolation, channels averaged, as a float sample.</summary>
    private float Read(ReadOnlySpan<short> samples, int channels, int frames)
    {
        var frame = (int)_position;
        var next = frame + 1 < frames ? frame + 1 : Loop ? 0 : frame;
        var fraction = (float)(_position - frame);
        var value = 0f;
        for (var c = 0; c < channels; c++)
        {
            float a = samples[frame * channels + c];
            value += fraction == 0f ? a : a + (samples[next * channels + c] - a) * fraction;
        }
        return Pcm16.ToFloat(value / channels);
    }
}
