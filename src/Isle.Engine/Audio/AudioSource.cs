using Isle.Engine.Scene;

namespace Isle.Engine.Audio;

/// <summary>
/// Plays a clip on <see cref="Runtime.Audio"/>. The source keeps the clip's time itself, from the
/// frames' unscaled time, so it behaves the same whether or not a sound card is there: a clip
/// that does not loop stops playing once its length has passed, a looping one plays until stopped.
/// A source plays only while it is enabled on an active object; disabling it stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _clip;
    private IAudioVoice? _voice;
    private bool _loop;
    private float _volume = 1f;
    private long _startFrame;

    /// <summary>The part of the mix the source plays in; effects unless set (before <see cref="Play"/>).</summary>
    public AudioBus Bus { get; set; } = AudioBus.Effects;

    /// <summary>The clip to play; changing it stops what is playing.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _voice?.SetLoop(value);
        }
    }

    /// <summary>From 0 (silent) to 1 (as recorded).</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            _voice?.SetVolume(_volume);
        }
    }

    /// <summary>Playing and not paused.</summary>
    public bool IsPlaying => _voice != null && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip; a looping clip starts again from 0 at each turn.</summary>
    public float Time { get; private set; }

    /// <summary>Plays the clip from its start. Without a clip, or while disabled, nothing plays.</summary>
    public void Play()
    {
        Stop();
        if (_clip == null || !IsActiveAndEnabled) return;
        _voice = Runtime.Audio.Play(_clip, Bus, _loop, _volume);
        _startFrame = Runtime.Time.FrameCount;
    }

    /// <summary>Stops playing and goes back to the clip's start; the sound fades out over <paramref name="fadeSeconds"/> (at least a few milliseconds, so it never clicks).</summary>
    public void Stop(float fadeSeconds = 0f)
    {
        _voice?.Stop(fadeSeconds);
        Forget();
    }

    /// <summary>Holds the clip where it is; <see cref="UnPause"/> goes on from there.</summary>
    public void Pause()
    {
        if (_voice == null || IsPaused) return;
        IsPaused = true;
        _voice.Pause();
    }

    public void UnPause()
    {
        if (_voice == null || !IsPaused) return;
        IsPaused = false;
        _voice.Resume();
    }

    protected internal override void LateUpdate()
    {
        // The frame in which the clip started has already passed its time before the start.
        if (!IsPlaying || Runtime.Time.FrameCount == _startFrame) return;
        Time += Runtime.Time.UnscaledDeltaTime;
        var length = _clip!.Length;
        if (Time < length) return;
        if (_loop && length > 0)
        {
            Time %= length;
            return;
        }
        // The sound card may be a little behind the frames: the clip's last moments still sound.
        _voice?.PlayOut();
        Forget();
    }

    protected internal override void OnDisable() => Stop();

    private void Forget()
    {
        _voice = null;
        IsPaused = false;
        Time = 0;
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        _voice = null;
        IsPaused = false;
        Time = 0;
    }
}
