namespace Isle.Engine.Audio;

/// <summary>
/// One playing of a clip on a device, from its start. Once stopped or let go it is gone for good.
/// The device only makes the sound: how far the clip has got is kept by <see cref="AudioSource"/>.
/// </summary>
public interface IAudioVoice
{
    void SetVolume(float volume);

    void SetLoop(bool loop);

    void Pause();

    void Resume();

    /// <summary>Stops for good, fading out over <paramref name="fadeSeconds"/> (never so fast that it clicks).</summary>
    void Stop(float fadeSeconds);

    /// <summary>A clip that does not loop sounds on to its end, then the voice is gone; a looping one stops.</summary>
    void PlayOut();
}
