namespace Isle.Engine.Audio;

/// <summary>Where sounds are heard: the sound card, a recording, or nowhere (<see cref="SilentAudioDevice"/>).</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when voices are actually heard.</summary>
    bool IsReady { get; }

    /// <summary>Starts <paramref name="clip"/> from its beginning as part of <paramref name="bus"/>.</summary>
    IAudioVoice Play(AudioClip clip, AudioBus bus, bool loop, float volume);

    /// <summary>Runs once per frame, after the frame's sounds have started.</summary>
    void Update();
}
