using Isle.Engine.Hosting;

namespace Isle.Engine.Tests.Hosting;

public sealed class FixedStepperTests
{
    private const float Step = 1f / 60f;

    [Theory]
    // A steady display near 60 Hz runs one step per frame, its jitter absorbed.
    [InlineData(new[] { 0.0166f, 0.0168f, 0.0165f, 0.0169f }, new[] { 1, 1, 1, 1 })]
    // A 120 Hz display runs a step every other frame.
    [InlineData(new[] { 1f / 120, 1f / 120, 1f / 120, 1f / 120 }, new[] { 0, 1, 0, 1 })]
    // A 30 Hz display runs two steps per frame.
    [InlineData(new[] { 1f / 30, 1f / 30 }, new[] { 2, 2 })]
    // A long stall runs at most four steps and forgets the rest.
    [InlineData(new[] { 1f, Step }, new[] { 4, 1 })]
    public void Frame_times_become_whole_steps(float[] frames, int[] expected)
    {
        var stepper = new FixedStepper(Step);

        Assert.Equal(expected, frames.Select(stepper.StepsFor).ToArray());
    }
}
