/*
 * Ticks BossFightEnergy at sixty frames a second to check how it fills, which whole number it
 * shows and that it stops at its maximum.
 */
using Isle.Game.Ui;

namespace Isle.Game.Tests.Ui;

public sealed class BossFightEnergyTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Energy_starts_at_the_whole_part_and_gains_a_point_every_step_until_the_maximum()
    {
        var energy = new BossFightEnergy(10f, 2f);
        energy.Begin(3.7f);
        Assert.Equal(3, energy.Shown);

        Run(energy, 1f);
        Assert.Equal(3, energy.Shown);
        // A point takes 2 seconds, so ten take 20; 3 points and 1 second give 7 / 20 = 0.35. Had
        // Begin kept the 0.7, the gauge would read about 0.42.
        Assert.Equal((3 * 2 + 1f) / 20f, energy.Gauge, 2);

        Run(energy, 1.1f);
        Assert.Equal(4, energy.Shown);

        Run(energy, 60f);
        Assert.Equal(10f, energy.currentEnergy);
        Assert.Equal(1f, energy.Gauge);
        Assert.Equal(10, energy.Shown);
    }

    [Theory]
    [InlineData(9.5f, 9)]
    [InlineData(7.25f, 7)]
    public void A_maximum_that_is_not_whole_is_reached_and_never_passed(float max, int shown)
    {
        var energy = new BossFightEnergy(max, 1f);
        energy.Begin(0f);

        for (var t = 0f; t < 30f; t += Frame)
        {
            energy.Tick(Frame);
            // Checked after each tick, since an overshoot corrected later would not show in the
            // final values.
            Assert.True(energy.currentEnergy <= max, $"energy {energy.currentEnergy} passed the maximum {max}");
        }

        Assert.Equal(max, energy.currentEnergy);
        Assert.Equal(1f, energy.Gauge);
        Assert.Equal(shown, energy.Shown);
    }

    private static void Run(BossFightEnergy energy, float seconds)
    {
        // The half frame of margin keeps rounding in t from adding a tick: 1 second gives 60
        // ticks.
        for (var t = 0f; t < seconds - Frame / 2; t += Frame) energy.Tick(Frame);
    }
}
