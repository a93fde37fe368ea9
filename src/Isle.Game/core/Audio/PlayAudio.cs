using Isle.Engine.Audio;
using Isle.Engine.Scene;

namespace Tessaly;

/// <summary>Lets a scene object's button or animation events play an effect.</summary>
public sealed class PlayAudio : Component
{
    /// <summary>The effect <see cref="PlaySE1"/> plays, chosen when the scene is set up.</summary>
    public SE playSE { get; set; }

    public void PlaySE1()
    {
        if (playSE != SE.None) AudioMgr.Instance.PlaySE(playSE, false, null);
    }

    public void PlaySE(AudioClip audioClip) => AudioMgr.Instance.PlaySE(audioClip);
}
