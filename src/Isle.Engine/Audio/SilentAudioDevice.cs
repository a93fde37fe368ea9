namespace Isle.Engine.Audio;

/// <summary>The device of tests, headless runs and machines without a sound card: nothing is heard.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsReady => false;

    public IAudioVoice Play(AudioClip clip, AudioBus bus, bool loop, float volume) => SilentVoice.Instance;

    public void Update() { }

    public void Dispose() { }
}
