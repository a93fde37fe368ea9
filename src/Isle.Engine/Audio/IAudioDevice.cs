namespace Isle.Engine.Audio;

/// <summary>Where sounds are heard: the sound card, or nowhere (<see cref="SilentAudioDevice"/>).</summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>True when voices are actually heard.</summary>
    bool IsReady { get; }

    /// <summary>Starts <paramref name="clip"/> from its beginning.</summary>
    IAudioVoice Play(AudioClip clip, bool loop, float volume);

    /// <summary>Runs once per frame: keeps the playing voices fed.</summary>
    void Update();
}
