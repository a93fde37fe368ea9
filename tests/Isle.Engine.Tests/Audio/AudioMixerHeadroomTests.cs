/*
 * Loads a mixer with forty loud voices and checks that the summed output stays under the
 * configured ceiling, as floats and after rounding to 16 bits. The crowd chosen decides which
 * clips and buses are used and whether the voices start together or a frame apart. A second test
 * plays one moderate voice and expects plain scaling by the master gain, so that the limiting
 * which tames the crowd leaves quiet material alone.
 */
using Isle.Engine.Audio;
using Isle.Testing;

namespace Isle.Engine.Tests.Audio;

public sealed class AudioMixerHeadroomTests
{
    public enum Crowd
    {
        /// <summary>Forty different square waves, all effects, started in the same frame.</summary>
        FortyEffectsAtOnce,

        /// <summary>Forty different clips spread over music, effects and signals, one a frame.</summary>
        FortyOnEveryBus,

        /// <summary>Forty copies of one square wave, one a frame.</summary>
        FortyCopiesOfOne,
    }

    [Theory]
    [InlineData(Crowd.FortyEffectsAtOnce)]
    [InlineData(Crowd.FortyOnEveryBus)]
    [InlineData(Crowd.FortyCopiesOfOne)]
    public void A_stack_of_forty_full_scale_voices_never_passes_the_ceiling_nor_clips_as_16_bit(Crowd crowd)
    {
        var mixer = MixClips.Mixer();
        var copy = MixClips.Square(110f);
        var output = new List<float>();
        for (var k = 0; k < 40; k++)
        {
            // Even k gives a square wave and odd k a sine, with a pitch that grows with k: k = 0
            // is a square of 100 Hz, k = 1 a sine of 143 Hz.
            var clip = crowd == Crowd.FortyCopiesOfOne ? copy : k % 2 == 0 ? MixClips.Square(100f + 37f * k) : MixClips.Sine(90f + 53f * k);
            // The cast relies on the buses having the values 0 to 2.
            var bus = crowd == Crowd.FortyOnEveryBus ? (AudioBus)(k % 3) : AudioBus.Effects;
            mixer.Start(clip, bus, loop: bus == AudioBus.Music, volume: 1f);
            // The simultaneous crowd renders nothing until all forty have started. The others
            // render 367 samples after each start, so the stack builds up while it is being
            // measured.
            if (crowd != Crowd.FortyEffectsAtOnce) output.AddRange(MixClips.Render(mixer, 1f / 60f));
        }
        output.AddRange(MixClips.Render(mixer, 1f));

        var peak = MixClips.Peak(output.ToArray());
        // The lower bound keeps a silent or overly damped mix from passing.
        Assert.InRange(peak, 0.5f, mixer.Settings.Ceiling);
        // Scaling by 32767 makes 1.0 the largest positive 16-bit value, and the strict comparison
        // below rejects a peak that reaches it.
        var pcm = new AudioClip("pcm", output.Select(s => (short)MathF.Round(s * 32767f)).ToArray(), MixClips.Rate);
        Assert.True(MixClips.Peak(pcm.ToFloats()) < 32767f / 32768f, "a 16-bit sample reached full scale");
    }

    [Fact]
    public void One_voice_passes_at_the_master_gain_untouched_by_the_limiter()
    {
        var mixer = MixClips.Mixer();
        mixer.Start(MixClips.Sine(440f, amplitude: 0.5f), AudioBus.Effects, loop: false, volume: 1f);

        var output = MixClips.Render(mixer, 0.5f);

        Assert.Equal(0.5f * mixer.Settings.MasterGain, MixClips.Peak(output), 3);
    }
}
