/*
 * Lets tests see what the engine asks of a sound device. Play makes a RecordedVoice, keeps it in
 * call order and returns that same object, so later calls by its owner show up in the list. No
 * time passes in here: a voice does not end by itself and changes through calls alone.
 */
using Isle.Engine.Audio;

namespace Isle.Engine.Tests.Audio;

/// <summary>A device that hears nothing but remembers what it was asked to do.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    public List<RecordedVoice> Voices { get; } = new();

    public int Updates { get; private set; }

    public bool IsReady => true;

    public IAudioVoice Play(AudioClip clip, AudioBus bus, bool loop, float volume)
    {
        var voice = new RecordedVoice(clip) { Bus = bus, Loop = loop, Volume = volume };
        Voices.Add(voice);
        return voice;
    }

    public void Update() => Updates++;

    public void Dispose() { }
}

internal sealed class RecordedVoice(AudioClip clip) : IAudioVoice
{
    public AudioClip Clip { get; } = clip;

    public AudioBus Bus { get; init; }

    public bool Loop { get; set; }

    public float Volume { get; set; }

    public bool Paused { get; private set; }

    /// <summary>Stopped, or let go to play out.</summary>
    public bool Released { get; private set; }

    public bool PlayedOut { get; private set; }

    /// <summary>
    /// Stays 0 until Stop is called, so read it together with Released.
    /// </summary>
    public float FadeSeconds { get; private set; }

    public void SetVolume(float volume) => Volume = volume;

    public void SetLoop(bool loop) => Loop = loop;

    public void Pause() => Paused = true;

    public void Resume() => Paused = false;

    public void Stop(float fadeSeconds)
    {
        Released = true;
        FadeSeconds = fadeSeconds;
    }

    /// <summary>
    /// Sets both flags, whereas Stop sets Released alone; that difference is how tests tell a
    /// natural end from a stop.
    /// </summary>
    public void PlayOut() => Released = PlayedOut = true;
}
