using Isle.Engine;
using Isle.Engine.Audio;

namespace Tessaly;

/// <summary>The game's way to music and effects: by <see cref="BGM"/> and <see cref="SE"/> member.</summary>
public sealed class AudioMgr : SingletonBase<AudioMgr>
{
    /// <summary>
    /// Seconds over which the music fades when it stops or gives way to another piece: a change of
    /// mood, not a cut, and never a click.
    /// </summary>
    public const float MusicFadeSeconds = 0.6f;

    /// <summary>Fades the music out and starts <paramref name="bgm"/> when it has loaded.</summary>
    public void PlayBGM(BGM bgm)
    {
        StopBGM();
        AudioTools.Instance.PlayBackgroundMusicFromResource(bgm.ToString());
    }

    public void StopBGM() => AudioTools.Instance.StopBackgroundMusic(MusicFadeSeconds);

    /// <summary>Plays an effect; <see cref="SE.None"/> plays nothing. The callback gets the effect's source.</summary>
    public void PlaySE(SE se, bool isLoop = false, Action<AudioSource>? callBack = null)
    {
        if (se == SE.None) return;
        if (se == SE.Warning) Runtime.Log.Info("Warning");
        AudioTools.Instance.PlaySoundFromResource(se.ToString(), isLoop, callBack, SoundBuses.Of(se));
    }

    public void PlaySE(AudioClip audioClip) => AudioTools.Instance.PlaySound(audioClip, false);
}
