using Isle.Engine.Audio;
using Isle.Engine.Scene;

namespace Tessaly;

/// <summary>
/// Owns the game's audio sources: one looping music source on the object "BGMusicAudioSource" and
/// any number of effect sources on the object "Sound". Both objects belong to the current scene
/// and are made again after a scene change has taken them. Every frame the effect sources that
/// have stopped playing are destroyed, so a one-shot effect is gone the frame after it ends and
/// a looping one lives until <see cref="StopAudioSource"/>.
/// </summary>
public sealed class AudioTools : SingletonBase<AudioTools>
{
    public const string MusicFolder = "Audio/BGM/";
    public const string SoundFolder = "Audio/SE/";

    private readonly List<AudioSource> sounds = new();
    private GameObject soundHost = null!;

    public AudioSource? bgMusicAudioSource { get; private set; }

    public float bgMusicVolume { get; private set; } = 1f;

    /// <summary>The effect sources currently alive, oldest first.</summary>
    public IReadOnlyList<AudioSource> soundList => sounds;

    public float soundVolume { get; private set; } = 1f;

    /// <summary>
    /// Loads "Audio/BGM/" + <paramref name="name"/> on a later frame and plays it on a loop. When
    /// several requests overlap, the clip that arrives last is the one that plays. A missing clip
    /// plays silence.
    /// </summary>
    public void PlayBackgroundMusicFromResource(string name)
    {
        MusicSource();
        ResourceLoadTools.Instance.LoadAsync<AudioClip>(MusicFolder + name, StartMusic);
    }

    /// <summary>Stops the music, fading it out over <paramref name="fadeSeconds"/> (a few milliseconds at least, so it never clicks).</summary>
    public void StopBackgroundMusic(float fadeSeconds = 0f)
    {
        if (bgMusicAudioSource is { IsAlive: true } music) music.Stop(fadeSeconds);
    }

    public void PauseBackgroundMusic()
    {
        if (bgMusicAudioSource is { IsAlive: true } music) music.Pause();
    }

    public void ChangeBgMusicVolume(float volume)
    {
        bgMusicVolume = volume;
        if (bgMusicAudioSource is { IsAlive: true } music) music.Volume = volume;
    }

    /// <summary>
    /// Plays "Audio/SE/" + <paramref name="soundName"/> on a new effect source and hands the source
    /// to <paramref name="callback"/>, so that a looping effect can be stopped later. It plays in
    /// <paramref name="bus"/>: the crowd of effects, or the signals heard over it.
    /// </summary>
    public void PlaySoundFromResource(string soundName, bool isLoop, Action<AudioSource>? callback, AudioBus bus = AudioBus.Effects)
    {
        var source = StartSound(ResourceLoadTools.Instance.Load<AudioClip>(SoundFolder + soundName), isLoop, bus);
        callback?.Invoke(source);
    }

    public void PlaySound(AudioClip? audioClip, bool isLoop) => StartSound(audioClip, isLoop, AudioBus.Effects);

    /// <summary>As <see cref="PlayBackgroundMusicFromResource"/>, with the clip read from an asset bundle.</summary>
    public void PlayBackgroundMusicFromABPackage(string abPath, string abName, string resName)
    {
        MusicSource();
        AssetBundleTools.Instance.LoadAssetBundleAsync<AudioClip>(abPath, abName, resName, StartMusic);
    }

    /// <summary>As <see cref="PlaySoundFromResource"/>, with the clip read from an asset bundle.</summary>
    public void PlaySoundFromABPackage(string abPath, string abName, string resName, bool isLoop, Action<AudioSource>? callback)
    {
        var source = StartSound(AssetBundleTools.Instance.LoadAssetBundle<AudioClip>(abPath, abName, resName), isLoop, AudioBus.Effects);
        callback?.Invoke(source);
    }

    /// <summary>Stops and destroys an effect source of this service; any other source is left alone.</summary>
    public void StopAudioSource(AudioSource audio)
    {
        if (!sounds.Remove(audio)) return;
        audio.Stop();
        GameObject.Destroy(audio);
    }

    /// <summary>Sets the volume of every live effect and of every later one.</summary>
    public void ChangeSoundVolume(float volume)
    {
        soundVolume = volume;
        foreach (var sound in sounds) sound.Volume = volume;
    }

    protected override void Init()
    {
        soundHost = new GameObject("Sound");
        MonoTools.Instance.AddUpdateEventListener(RemoveFinishedSounds);
    }

    private AudioSource StartSound(AudioClip? clip, bool isLoop, AudioBus bus)
    {
        if (!soundHost.IsAlive) soundHost = new GameObject("Sound");
        var source = soundHost.AddComponent<AudioSource>();
        source.Bus = bus;
        source.Clip = clip;
        source.Loop = isLoop;
        source.Volume = soundVolume;
        source.Play();
        sounds.Add(source);
        return source;
    }

    private void StartMusic(AudioClip? clip)
    {
        // The source may have gone with a scene change while the clip was loading.
        var music = MusicSource();
        music.Clip = clip;
        music.Loop = true;
        music.Volume = bgMusicVolume;
        music.Play();
    }

    private AudioSource MusicSource()
    {
        if (bgMusicAudioSource is { IsAlive: true } music) return music;
        bgMusicAudioSource = new GameObject("BGMusicAudioSource").AddComponent<AudioSource>();
        bgMusicAudioSource.Bus = AudioBus.Music;
        return bgMusicAudioSource;
    }

    private void RemoveFinishedSounds()
    {
        for (var i = sounds.Count - 1; i >= 0; i--)
        {
            if (sounds[i].IsPlaying) continue;
            GameObject.Destroy(sounds[i]);
            sounds.RemoveAt(i);
        }
    }
}
