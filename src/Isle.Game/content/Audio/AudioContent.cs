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
    /// first played, so all of them are written on worker threads, begun by
    /// <see cref="BeginWritingMusic"/> (or else by the first load of one). Clips never change, so
    /// one set serves the whole run.
    /// </summary>
    private static readonly Lazy<Dictionary<BGM, Task<AudioClip>>> MusicBeingWritten =
        new(() => Enum.GetValues<BGM>().ToDictionary(bgm => bgm, bgm => Task.Run(() => MusicPieces.Make(bgm))));

    /// <summary>
    /// Starts writing the music, once a run. The game starts it as it builds its scene behind the
    /// loading screen: written any earlier, the music's large buffers slow the first picture.
    /// </summary>
    public static void BeginWritingMusic() => _ = MusicBeingWritten.Value;

    public static void Register()
    {
        foreach (var bgm in Enum.GetValues<BGM>())
            Runtime.Resources.RegisterAsset(AudioTools.MusicFolder + bgm, () => MusicBeingWritten.Value[bgm].Result);
        foreach (var se in Enum.GetValues<SE>())
            if (se != SE.None) Runtime.Resources.RegisterAsset(AudioTools.SoundFolder + se, () => SoundEffects.Make(se));
    }
}
