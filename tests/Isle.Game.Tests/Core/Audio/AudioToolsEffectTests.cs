/*
 * Follows the effect sources of AudioTools from the moment they are made on the shared "Sound"
 * object until they leave soundList and are destroyed. Silent clips of known length are registered
 * under Audio/SE/, where the short names given to PlaySoundFromResource are looked up, and
 * StepFrame moves time on. Leaving the list and being destroyed can fall on different frames, so
 * the order of steps and checks matters.
 */
using Isle.Engine;
using Isle.Engine.Audio;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Tests.Core.Audio;

public sealed class AudioToolsEffectTests : GameTestBase
{
    private static AudioTools Tools => AudioTools.Instance;

    [Fact]
    public void One_shot_effect_sources_are_gone_the_frame_after_they_end()
    {
        TestClips.Register("Audio/SE/Pop", 0.1f);
        var sources = new List<AudioSource>();
        Tools.PlaySoundFromResource("Pop", false, sources.Add);
        Tools.PlaySoundFromResource("Pop", false, sources.Add);
        Assert.All(sources, s => Assert.Same(GameObject.Find("Sound"), s.GameObject));
        Assert.All(sources, s => Assert.True(s.IsPlaying));

        // The limit of 60 frames keeps a source that never ends from hanging the test; the check
        // after the loop then fails.
        var frames = 0;
        while (sources[0].IsPlaying && frames++ < 60) StepFrame();
        Assert.False(sources[1].IsPlaying);
        // On the frame they end, both sources are still listed. The clean-up comes with the next
        // step.
        Assert.Equal(sources, Tools.soundList);

        StepFrame();
        Assert.Empty(Tools.soundList);
        Assert.All(sources, s => Assert.True(s.IsDestroyed));
    }

    [Fact]
    public void A_looping_effect_lives_until_it_is_stopped()
    {
        TestClips.Register("Audio/SE/Hum", 0.1f);
        AudioSource? hum = null;
        Tools.PlaySoundFromResource("Hum", true, s => hum = s);

        // Two seconds at 60 frames each, about twenty times the clip's 0.1 s, so only looping can
        // keep it playing.
        for (var i = 0; i < 120; i++) StepFrame();
        Assert.True(hum!.IsPlaying);
        Assert.Contains(hum, Tools.soundList);

        Tools.StopAudioSource(hum);
        // The source leaves the list at once but is destroyed only with the next frame.
        Assert.Empty(Tools.soundList);
        StepFrame();
        Assert.True(hum.IsDestroyed);
    }

    [Fact]
    public void Stopping_a_source_the_service_does_not_own_leaves_it_alone()
    {
        // Made without the service, so it is not in soundList.
        var foreign = new GameObject("speaker").AddComponent<AudioSource>();
        foreign.Clip = TestClips.Register("Audio/SE/Other", 1f);
        foreign.Play();

        Tools.StopAudioSource(foreign);
        StepFrame();

        Assert.True(foreign.IsPlaying);
        Assert.False(foreign.IsDestroyed);
    }

    [Fact]
    public void A_missing_clip_plays_silence_and_its_source_goes_with_the_next_frame()
    {
        AudioSource? source = null;
        Tools.PlaySoundFromResource("NoSuchClip", false, s => source = s);

        // The callback runs even when no clip is found, so callers get a source whose Clip is
        // null.
        Assert.Null(source!.Clip);
        Assert.False(source.IsPlaying);
        StepFrame();
        Assert.Empty(Tools.soundList);
    }

    [Fact]
    public void Changing_the_effect_volume_reaches_playing_effects_and_every_later_one()
    {
        TestClips.Register("Audio/SE/Long", 2f);
        AudioSource? early = null;
        Tools.PlaySoundFromResource("Long", true, s => early = s);

        Tools.ChangeSoundVolume(0.5f);
        // Started after the change, this one shows that the volume is kept for later effects,
        // while the looping one shows that it reaches those already playing.
        Tools.PlaySound(Runtime.Resources.Load<AudioClip>("Audio/SE/Long"), false);

        Assert.Equal(0.5f, Tools.soundVolume);
        Assert.All(Tools.soundList, s => Assert.Equal(0.5f, s.Volume));
        Assert.Contains(early!, Tools.soundList);
        // Assert.All passes on an empty list, so the count proves that both sources were looked
        // at.
        Assert.Equal(2, Tools.soundList.Count);
    }

    [Fact]
    public void After_a_scene_change_has_taken_the_sound_host_the_next_effect_makes_it_again()
    {
        TestClips.Register("Audio/SE/Pop", 0.1f);
        // It loops so that it cannot end by itself: only the scene change can take it away.
        Tools.PlaySoundFromResource("Pop", true, null);
        StepFrame(); // the frame host starts, and from then on outlives scene changes
        Runtime.Scene.ChangeScene("Next");
        StepFrame();
        StepFrame();
        Assert.Empty(Tools.soundList);
        Assert.Null(GameObject.Find("Sound"));

        Tools.PlaySoundFromResource("Pop", false, null);

        // No frame is stepped after the request, so the host must be made again within the call.
        var host = GameObject.Find("Sound");
        Assert.NotNull(host);
        Assert.True(Tools.soundList.Single().IsPlaying);
        Assert.Same(host, Tools.soundList.Single().GameObject);
    }
}
