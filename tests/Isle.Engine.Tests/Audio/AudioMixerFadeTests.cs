/*
 * Checks that a voice fades, rather than being cut, when it is stopped, paused, resumed or
 * replaced. Each test renders blocks straight from a mixer, changes a voice between two blocks and
 * measures the samples around the change. The first test compares the largest jump at the join
 * with the largest jump the sine makes by itself. The second tells a voice let go to play out from
 * a stopped one by the voice count and by what is still heard.
 */
using Isle.Engine.Audio;

namespace Isle.Engine.Tests.Audio;

public sealed class AudioMixerFadeTests
{
    public enum Change
    {
        Stop,
        StopWithALongFade,
        Pause,
        PauseAndResume,
        ReplacedByACopyOverTheCap,
        AnotherPieceStarts,
    }

    [Theory]
    [InlineData(Change.Stop)]
    [InlineData(Change.StopWithALongFade)]
    [InlineData(Change.Pause)]
    [InlineData(Change.PauseAndResume)]
    [InlineData(Change.ReplacedByACopyOverTheCap)]
    [InlineData(Change.AnotherPieceStarts)]
    public void A_change_at_the_loudest_moment_steps_no_more_than_the_music_itself(Change change)
    {
        // With one copy allowed per clip, a second Start of the same tune is already over the cap,
        // which the replacement case needs.
        var mixer = MixClips.Mixer(new MixerSettings { MaxCopiesPerClip = 1, VolleyJitterSeconds = 0 });
        var tune = MixClips.Sine(440f, amplitude: 0.9f);
        var other = MixClips.Sine(400f, amplitude: 0.9f);
        var voice = mixer.Start(tune, AudioBus.Music, loop: true, volume: 1f);
        // A quarter period after a whole number of periods: the sine stands at its peak.
        var before = new float[MixClips.Rate / 2 + MixClips.Rate / 440 / 4];
        mixer.Render(before);
        // The first 2205 samples are left out so that the voice's start cannot raise the
        // yardstick. At equal gain, a 440 Hz sine of 0.9 moves at most about 0.113 a sample, while
        // a cut from its peak would jump by 0.9, eight times as much.
        var ownLargestStep = MixClips.LargestStep(before.AsSpan(MixClips.Rate / 10));
        mixer.EndFrame();

        var between = new float[40];
        switch (change)
        {
            case Change.Stop: voice.Stop(0f); break;
            case Change.StopWithALongFade: voice.Stop(0.6f); break;
            case Change.Pause: voice.Pause(); break;
            case Change.PauseAndResume:
                voice.Pause();
                // Just 40 samples, about 1.8 ms, lie between pause and resume, so the two changes
                // follow closely on each other.
                mixer.Render(between);
                voice.Resume();
                break;
            case Change.ReplacedByACopyOverTheCap: mixer.Start(tune, AudioBus.Music, loop: true, volume: 1f); break;
            case Change.AnotherPieceStarts:
                voice.Stop(0.6f);
                mixer.Start(other, AudioBus.Music, loop: true, volume: 1f);
                break;
        }
        var after = MixClips.Render(mixer, 1f);

        // The last sample before the change is kept so that the join itself is measured. The
        // middle block is added for the one case that renders it; elsewhere it is all zeros and
        // would look like a drop to silence.
        var around = before[^1..].Concat(change == Change.PauseAndResume ? between : []).Concat(after).ToArray();
        Assert.InRange(MixClips.LargestStep(around), 0f, ownLargestStep * 1.05f);
    }

    [Fact]
    public void A_voice_let_go_to_play_out_sounds_to_its_end_while_a_stopped_one_falls_silent()
    {
        var clip = MixClips.Sine(300f, 0.2f, 0.5f);
        var mixer = MixClips.Mixer();
        var played = mixer.Start(clip, AudioBus.Effects, loop: false, volume: 1f);
        var stopped = mixer.Start(MixClips.Sine(500f, 0.2f, 0.5f), AudioBus.Effects, loop: false, volume: 1f);
        MixClips.Render(mixer, 0.05f);

        played.PlayOut();
        stopped.Stop(0f);
        // This short block and its frame end give the stopped voice time to fade and leave the
        // count. The other clip has then used 0.06 s of its 0.2 s, so the next 0.2 s covers its
        // whole remainder.
        MixClips.Render(mixer, 0.01f);
        Assert.Equal(1, mixer.VoiceCount);
        var rest = MixClips.Render(mixer, 0.2f);

        Assert.InRange(MixClips.Peak(rest), 0.2f, 0.5f);
        Assert.Equal(0, mixer.VoiceCount);
    }
}
