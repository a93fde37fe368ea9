/*
 * Checks how the mixer keeps many simultaneous sounds under control: merging, capping and delaying
 * copies of a clip, and lowering one bus beneath another. Each test starts sounds on a fresh mixer
 * and renders audio to move time on. Rendering also separates frames, so starts with no render
 * between them count as the same frame.
 */
using Isle.Engine.Audio;

namespace Isle.Engine.Tests.Audio;

public sealed class AudioMixerCrowdTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(22)]
    public void Copies_started_in_the_same_frame_merge_into_one_voice_a_little_louder_than_one(int copies)
    {
        var clip = MixClips.Sine(220f, amplitude: 0.3f);
        var single = MixClips.Mixer();
        single.Start(clip, AudioBus.Effects, loop: false, volume: 1f);
        var alone = MixClips.Peak(MixClips.Render(single, 0.2f));

        var mixer = MixClips.Mixer();
        for (var k = 0; k < copies; k++) mixer.Start(clip, AudioBus.Effects, loop: false, volume: 1f);
        var merged = MixClips.Peak(MixClips.Render(mixer, 0.2f));

        Assert.Equal(1, mixer.VoiceCount);
        // Plain summing would make 22 copies 22 times as loud; the merged voice must gain
        // something, but stay below 1.7 times one copy.
        Assert.InRange(merged / alone, 1.1f, 1.7f);
    }

    [Fact]
    public void Copies_started_in_later_frames_sound_apart_but_never_more_than_the_cap_at_once()
    {
        var mixer = MixClips.Mixer();
        var clip = MixClips.Sine(220f, amplitude: 0.3f);
        for (var frame = 0; frame < 10; frame++)
        {
            mixer.Start(clip, AudioBus.Effects, loop: false, volume: 1f);
            // Rendering a sixtieth of a second closes the frame, so the next start becomes a voice
            // of its own instead of merging.
            MixClips.Render(mixer, 1f / 60f);
            Assert.InRange(mixer.VoiceCount, Math.Min(frame + 1, 2), mixer.Settings.MaxCopiesPerClip);
        }
        MixClips.Render(mixer, 0.05f);

        Assert.Equal(mixer.Settings.MaxCopiesPerClip, mixer.VoiceCount);
    }

    [Fact]
    public void A_copy_of_a_sounding_clip_starts_a_little_late_by_the_seeded_sound_random()
    {
        float[] Volley(int seed)
        {
            var mixer = MixClips.Mixer(seed: seed);
            var shot = MixClips.Sine(300f, seconds: 0.3f, amplitude: 0.5f);
            mixer.Start(shot, AudioBus.Effects, loop: false, volume: 1f);
            // Without this render the second shot would merge with the first and there would be no
            // late start to compare.
            MixClips.Render(mixer, 1f / 60f);
            mixer.Start(MixClips.Square(50f, 0.01f), AudioBus.Effects, loop: false, volume: 0f); // another clip: not delayed
            mixer.Start(shot, AudioBus.Effects, loop: false, volume: 1f);
            return MixClips.Render(mixer, 0.3f);
        }

        var first = Volley(7);
        // The same seed must reproduce the output sample for sample, while another seed moves the
        // second shot.
        Assert.Equal(first, Volley(7));
        Assert.NotEqual(first, Volley(8));
    }

    [Fact]
    public void The_music_sinks_a_few_decibels_under_a_dense_crowd_of_effects_and_effects_under_signals()
    {
        var stems = Enum.GetValues<AudioBus>().Length;
        // Returns the loudness of one bus while the crowd plays. Only that bus's stem is measured,
        // so the crowd's own sound does not enter the result.
        float Level(AudioBus measured, params AudioBus[] crowd)
        {
            var mixer = MixClips.Mixer();
            mixer.Start(MixClips.Sine(330f, 2f, 0.2f), measured, loop: true, volume: 1f);
            var k = 0;
            // Each crowd sound gets its own pitch and clip, 500, 571 and 642 Hz, so they do not
            // merge as copies.
            foreach (var bus in crowd) mixer.Start(MixClips.Square(500f + 71f * k++, 2f), bus, loop: true, volume: 0.3f);
            var parts = new float[(int)(1.5f * MixClips.Rate) * stems];
            MixClips.Render(mixer, 1.5f, parts);
            // Stems are interleaved, one value per bus in each frame, so index modulo the stem
            // count selects the bus. The first second is skipped to let the level settle, leaving
            // the last half second.
            var heard = Enumerable.Range(MixClips.Rate * stems, parts.Length - MixClips.Rate * stems)
                .Where(i => i % stems == (int)measured).Select(i => parts[i]).ToArray();
            return MixClips.RootMeanSquare(heard);
        }

        // The ratio of the level with the crowd to the level alone, in decibels: 0 means unchanged
        // and negative means lowered.
        var musicDuck = 20 * MathF.Log10(Level(AudioBus.Music, AudioBus.Effects, AudioBus.Effects, AudioBus.Effects) / Level(AudioBus.Music));
        var effectsDuck = 20 * MathF.Log10(Level(AudioBus.Effects, AudioBus.Signals, AudioBus.Signals) / Level(AudioBus.Effects));
        var signalsDuck = 20 * MathF.Log10(Level(AudioBus.Signals, AudioBus.Effects, AudioBus.Effects, AudioBus.Effects) / Level(AudioBus.Signals));

        Assert.InRange(musicDuck, -new MixerSettings().MusicDuckDecibels - 0.5f, -2f);
        Assert.InRange(effectsDuck, -new MixerSettings().EffectsDuckDecibels - 0.5f, -3f);
        // Signals must stay within half a decibel, because effects do not push them down.
        Assert.InRange(signalsDuck, -0.5f, 0.5f);
    }
}
