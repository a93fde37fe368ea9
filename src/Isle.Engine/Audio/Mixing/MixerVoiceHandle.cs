/*
 * Stores one playing's volume and pause, and has the shared voice recompute its own from the
 * handles still joined; Stop and PlayOut both end the hold through Let.
 */
namespace Isle.Engine.Audio;

/// <summary>One playing's hold on a <see cref="MixerVoice"/> (several playings may share a voice).</summary>
internal sealed class MixerVoiceHandle(MixerVoice voice, float volume) : IAudioVoice
{
    private bool _released;

    public float Volume { get; private set; } = volume;

    public bool Paused { get; private set; }

    public void SetVolume(float volume)
    {
        Volume = volume;
        voice.Refresh();
    }

    /// <summary>
    /// Not combined across handles like volume and pause: the last call decides for the whole
    /// voice.
    /// </summary>
    public void SetLoop(bool loop) => voice.Loop = loop;

    public void Pause()
    {
        Paused = true;
        voice.Refresh();
    }

    public void Resume()
    {
        Paused = false;
        voice.Refresh();
    }

    public void Stop(float fadeSeconds) => Let(fadeSeconds, playOut: false);

    /// <summary>
    /// The zero fade counts only when the last handle leaves a looping voice or is itself paused;
    /// FadeTo then raises it to DeclickSeconds.
    /// </summary>
    public void PlayOut() => Let(0f, playOut: true);

    private void Let(float fadeSeconds, bool playOut)
    {
        // The first Stop or PlayOut decides; later calls do nothing.
        if (_released) return;
        _released = true;
        voice.Leave(this, fadeSeconds, playOut);
    }
}
