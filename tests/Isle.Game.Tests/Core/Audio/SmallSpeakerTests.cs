/*
 * Measures how much of a feedback sound's energy is left once everything low has been filtered
 * out, and requires a minimum share for each effect. The clip is generated directly, high-passed
 * at 250 Hz, and its energy divided by that of the unfiltered samples.
 */
using Isle.Game.Content;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Core.Audio;

/// <summary>The sounds that tell the player something are heard on a laptop's small speakers, which give little below 250 Hz.</summary>
public sealed class SmallSpeakerTests
{
    [Theory]
    [InlineData(SE.IslandDown, 0.4)]
    [InlineData(SE.BossIslandBreak, 0.25)]
    [InlineData(SE.StageFail, 0.4)]
    public void A_feedback_sound_keeps_enough_of_its_energy_above_250_hz(SE se, double share)
    {
        var clip = SoundEffects.Make(se);

        var above = HighPass(clip.ToFloats(), 250, clip.SampleRate);

        Assert.InRange(Energy(above) / Energy(clip.ToFloats()), share, 1.0);
    }

    /// <summary>A second-order Butterworth high-pass filter.</summary>
    private static float[] HighPass(ReadOnlySpan<float> x, double hz, int rate)
    {
        var w = 2 * Math.PI * hz / rate;
        // The general form is sin(w) / 2Q; Butterworth has Q = 1/√2, which makes the divisor √2.
        var alpha = Math.Sin(w) / Math.Sqrt(2);
        var cos = Math.Cos(w);
        // All are divided by a0 beforehand, so the loop need not divide. The third input
        // coefficient equals b0, which is why b0 appears twice below; b0 + b1 + b0 is 0, so a
        // constant level is removed entirely.
        double a0 = 1 + alpha, b0 = (1 + cos) / 2 / a0, b1 = -(1 + cos) / a0, a1 = -2 * cos / a0, a2 = (1 - alpha) / a0;
        var y = new float[x.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            // The history is kept in double and only the output is rounded to float, so rounding
            // does not feed back into the filter.
            var value = b0 * x[i] + b1 * x1 + b0 * x2 - a1 * y1 - a2 * y2;
            (x2, x1, y2, y1) = (x1, x[i], y1, value);
            y[i] = (float)value;
        }
        return y;
    }

    private static double Energy(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples) sum += sample * sample;
        return sum;
    }
}
