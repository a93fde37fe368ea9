using Isle.Engine;
using Isle.Engine.Audio;

namespace Isle.Game.Tests.Core.Audio;

/// <summary>Silent clips of a chosen length, registered where the audio service looks for them.</summary>
internal static class TestClips
{
    public static AudioClip Register(string path, float seconds)
    {
        var clip = new AudioClip(path, new float[(int)(seconds * 22050)], 22050);
        Runtime.Resources.RegisterAsset(path, () => clip);
        return clip;
    }
}
