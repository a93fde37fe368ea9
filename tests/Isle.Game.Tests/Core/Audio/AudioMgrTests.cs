/*
 * Tests AudioMgr, which plays sounds by enum member, through what it leaves behind in AudioTools:
 * the effect sources in soundList and the one music source. The constructor registers the game's
 * own clips so that the members can be found. Effects are checked straight after the call, while
 * music is checked only after some frames, because its clip arrives later.
 */
using Isle.Engine;
using Isle.Engine.Audio;
using Isle.Engine.Scene;
using Isle.Game.Content;
using Tessaly;

namespace Isle.Game.Tests.Core.Audio;

public sealed class AudioMgrTests : GameTestBase
{
    public AudioMgrTests() => AudioContent.Register();

    [Fact]
    public void None_plays_nothing_and_makes_no_source()
    {
        AudioSource? given = null;
        AudioMgr.Instance.PlaySE(SE.None, false, s => given = s);

        Assert.Null(given);
        Assert.Empty(AudioTools.Instance.soundList);
    }

    [Fact]
    public void An_effect_plays_its_members_clip_and_hands_over_its_source()
    {
        AudioSource? given = null;
        AudioMgr.Instance.PlaySE(SE.BulletAttack, true, s => given = s);

        Assert.Equal("BulletAttack", given!.Clip!.Name);
        Assert.True(given.Loop);
        Assert.True(given.IsPlaying);
        // The log names the warning only when that effect is played; the next test checks the
        // other half.
        Assert.DoesNotContain("Warning", Runtime.Log.RecentLines);
    }

    [Fact]
    public void The_warning_is_logged_and_still_played()
    {
        AudioMgr.Instance.PlaySE(SE.Warning);

        Assert.Contains("Warning", Runtime.Log.RecentLines);
        // Single also fails if the warning was played twice.
        Assert.Equal("Warning", AudioTools.Instance.soundList.Single().Clip!.Name);
    }

    [Fact]
    public void A_given_clip_plays_once()
    {
        var clip = Runtime.Resources.Load<AudioClip>("Audio/SE/Complete")!;

        AudioMgr.Instance.PlaySE(clip);

        var source = AudioTools.Instance.soundList.Single();
        Assert.Same(clip, source.Clip);
        Assert.False(source.Loop);
    }

    [Fact]
    public void Playing_music_stops_the_current_music_at_once_and_starts_the_new_one_when_it_arrives()
    {
        AudioMgr.Instance.PlayBGM(BGM.BGM_main);
        StepFrame();
        StepFrame();
        var music = AudioTools.Instance.bgMusicAudioSource!;
        Assert.Equal("BGM_main", music.Clip!.Name);

        AudioMgr.Instance.PlayBGM(BGM.BGM_BOSS);
        // No frame has passed since the request, so the old music must stop inside the call and
        // not when the new clip arrives.
        Assert.False(music.IsPlaying);

        StepFrame();
        StepFrame();
        // The same source object is read again: the new piece replaces the clip on it, so a
        // reference held from before stays good.
        Assert.Equal("BGM_BOSS", music.Clip!.Name);
        Assert.True(music.IsPlaying);
        AudioMgr.Instance.StopBGM();
        Assert.False(music.IsPlaying);
    }

    [Theory]
    [InlineData(SE.None, 0)]
    [InlineData(SE.SE_UI_Button, 1)]
    public void PlayAudio_plays_its_chosen_effect_unless_it_is_none(SE chosen, int sources)
    {
        // The component needs no button beside it here, since the test calls its method directly.
        var player = new GameObject("btn_Play").AddComponent<PlayAudio>();
        player.playSE = chosen;

        player.PlaySE1();

        Assert.Equal(sources, AudioTools.Instance.soundList.Count);
    }
}
