namespace Isle.Engine.Audio;

/// <summary>A voice nobody hears; it has no state, so one serves every silent playing.</summary>
public sealed class SilentVoice : IAudioVoice
{
    public static readonly SilentVoice Instance = new();

    private SilentVoice() { }

    public void SetVolume(float volume) { }

    public void SetLoop(bool loop) { }

    public void Pause() { }

    public void Resume() { }

    public void Stop(float fadeSeconds) { }

    public void PlayOut() { }
}
