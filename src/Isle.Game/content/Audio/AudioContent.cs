using Isle.Engine;
using Isle.Engine.Audio;
using Tessaly;

namespace Isle.Game.Content;

/// <summary>
/// Registers the game's synthesised clips under the paths the audio service loads: every music
/// member at "Audio/BGM/" + its name and every effect (but silence) at "Audio/SE/" + its name.
/// </summary>
public static class AudioContent
{
    /// <summary>
    /// A piece of music takes tens of milliseconds to write, more than a frame can spare when it is
    /// first played, so all of them are written on worker threads from the first registration on.
    /// Clips never change, so one set serves the whole run.
    /// </summary>
    private static readonly Lazy<Dictionary<BGM, Task<AudioClip>>> MusicBeingWritten =
        new(() => Enum.GetValues<BGM>().ToDictionary(bgm => bgm, bgm => Task.Run(() => MusicPieces.Make(bgm))));

    public static void Register()
    {
        var music = MusicBeingWritten.Value;
        foreach (var (bgm, written) in music)
            Runtime.Resources.RegisterAsset(AudioTools.MusicFolder + bgm, () => written.Result);
        foreach (var se in Enum.GetValues<SE>())
            if (se != SE.None) Runtime.Resources.RegisterAsset(AudioTools.SoundFolder + se, () => SoundEffects.Make(se));
    }
}
