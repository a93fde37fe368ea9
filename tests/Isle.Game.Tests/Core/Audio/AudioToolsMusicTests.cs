/*
 * Covers the single background music source of AudioTools: when it is made, when its clip arrives,
 * and how stop, pause, volume and scene changes act on it. A request makes the source at once, but
 * the clip is loaded over later frames, so the tests step frames before they look at what plays.
 * Silent clips registered under Audio/BGM/ take the place of real music.
 */
using Isle.Engine;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Tests.Core.Audio;

public sealed class AudioToolsMusicTests : GameTestBase
{
    private static AudioTools Tools => AudioTools.Instance;

    [Fact]
    public void Music_arrives_on_a_later_frame_on_its_own_object_and_loops_at_the_music_volume()
    {
        var clip = TestClips.Register("Audio/BGM/Theme", 0.1f);
        // Set before there is any music, so the value must be remembered and given to the source
        // later.
        Tools.ChangeBgMusicVolume(0.3f);

        Tools.PlayBackgroundMusicFromResource("Theme");
        var music = Tools.bgMusicAudioSource!;
        Assert.Same(GameObject.Find("BGMusicAudioSource"), music.GameObject);
        Assert.False(music.IsPlaying);

        // 120 frames last far longer than the 0.1 s clip, so music still playing afterwards has
        // looped.
        for (var i = 0; i < 120; i++) StepFrame();
        Assert.Same(clip, music.Clip);
        Assert.True(music.Loop);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.3f, music.Volume);
    }

    [Fact]
    public void Of_two_quick_requests_the_clip_that_arrives_last_plays()
    {
        TestClips.Register("Audio/BGM/First", 1f);
        var second = TestClips.Register("Audio/BGM/Second", 1f);

        Tools.PlayBackgroundMusicFromResource("First");
        // No frame passes between the requests, so both loads are under way together and the later
        // one must win.
        Tools.PlayBackgroundMusicFromResource("Second");
        for (var i = 0; i < 5; i++) StepFrame();

        Assert.Same(second, Tools.bgMusicAudioSource!.Clip);
        Assert.True(Tools.bgMusicAudioSource.IsPlaying);
    }

    [Fact]
    public void Stop_pause_and_volume_act_on_the_music_and_do_nothing_before_there_is_any()
    {
        // With no source yet these calls must neither throw nor make one, but the volume must
        // still be kept for the music started below.
        Tools.StopBackgroundMusic();
        Tools.PauseBackgroundMusic();
        Tools.ChangeBgMusicVolume(0.6f);
        Assert.Null(Tools.bgMusicAudioSource);

        TestClips.Register("Audio/BGM/Theme", 1f);
        Tools.PlayBackgroundMusicFromResource("Theme");
        StepFrame();
        StepFrame();
        var music = Tools.bgMusicAudioSource!;
        Assert.Equal(0.6f, music.Volume);

        Tools.PauseBackgroundMusic();
        Assert.True(music.IsPaused);
        Tools.StopBackgroundMusic();
        Assert.False(music.IsPlaying);
        // Stopping also clears the pause.
        Assert.False(music.IsPaused);
    }

    [Fact]
    public void A_scene_change_while_the_music_loads_gets_a_new_music_object_when_it_arrives()
    {
        var clip = TestClips.Register("Audio/BGM/Theme", 1f);
        _ = MonoTools.Instance;
        StepFrame(); // the frame host starts, and from then on outlives scene changes
        // Three frames of loading leave time for the scene change to destroy the source before the
        // clip arrives; the five steps below cover both.
        Runtime.Resources.AsyncDelayFrames = 3;
        Tools.PlayBackgroundMusicFromResource("Theme");
        var first = Tools.bgMusicAudioSource!;

        Runtime.Scene.ChangeScene("Next");
        for (var i = 0; i < 5; i++) StepFrame();

        Assert.True(first.IsDestroyed);
        // Read again from the service, because the source held in first died with the old scene.
        var music = Tools.bgMusicAudioSource!;
        Assert.True(music.IsAlive);
        Assert.Same(clip, music.Clip);
        Assert.True(music.IsPlaying);
    }
}
