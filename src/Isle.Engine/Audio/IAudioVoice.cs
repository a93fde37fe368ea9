namespace Isle.Engine.Audio;

/// <summary>
/// One playing of a clip on a device, from its start. Disposing it stops it for good.
/// The device only makes the sound: how far the clip has got is kept by <see cref="AudioSource"/>.
/// </summary>
public interface IAudioVoice : IDisposable
{
    void SetVolume(float volume);

    void SetLoop(bool loop);

    void Pause();

    void Resume();
}
