/*
 * Plays music and an effect out of an asset bundle and expects the very clips that were registered
 * as resources. The constructor registers the clips first, then writes a manifest and a bundle
 * whose entries link to them, so the files are in place before the test asks AudioTools to play.
 */
using Isle.Engine.Audio;
using Isle.Game.Tests.Core.Resources;
using Tessaly;

namespace Isle.Game.Tests.Core.Audio;

public sealed class AudioFromBundleTests : ContentTestBase
{
    private readonly AudioClip _waves;
    private readonly AudioClip _horn;

    public AudioFromBundleTests()
    {
        _waves = TestClips.Register("Audio/BGM/Waves", 1f);
        _horn = TestClips.Register("Audio/SE/Horn", 0.2f);
        var path = AssetBundleTools.Instance.GetABPath();
        new AssetBundleFileWriter().AddText("AssetBundleManifest", """{"sounds": []}""").Save(path + "Android");
        new AssetBundleFileWriter().AddLink("waves", "Audio/BGM/Waves").AddLink("horn", "Audio/SE/Horn").Save(path + "sounds");
    }

    [Fact]
    public void Music_and_effects_play_from_a_bundle_like_their_resource_forms()
    {
        var tools = AudioTools.Instance;
        var path = AssetBundleTools.Instance.GetABPath();
        tools.PlayBackgroundMusicFromABPackage(path, "sounds", "waves");
        AudioSource? horn = null;
        tools.PlaySoundFromABPackage(path, "sounds", "horn", false, s => horn = s);
        // The clips are given two frames to arrive; the callback must have set horn by then.
        StepFrame();
        StepFrame();

        Assert.Same(_waves, tools.bgMusicAudioSource!.Clip);
        Assert.True(tools.bgMusicAudioSource.Loop);
        Assert.Same(_horn, horn!.Clip);
        Assert.Contains(horn, tools.soundList);
    }
}
