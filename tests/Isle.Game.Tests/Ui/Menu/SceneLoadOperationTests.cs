using Isle.Game.Ui;

namespace Isle.Game.Tests.Ui.Menu;

public sealed class SceneLoadOperationTests
{
    /// <summary>The loader waits for 0.9 to finish: however many steps there are, the last one must bring the progress to exactly that.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void Progress_rises_with_the_steps_to_exactly_0_9_once_built(int stepCount)
    {
        var operation = new SceneLoadOperation(Enumerable.Repeat(() => { }, stepCount).ToList(), () => { });
        var seen = new List<float> { operation.progress };
        for (var i = 0; i < stepCount; i++)
        {
            operation.Advance();
            seen.Add(operation.progress);
        }

        Assert.True(operation.IsBuilt);
        Assert.Equal(0.9f, seen[^1]);
        Assert.Equal(seen.Order(), seen);
        operation.AllowSceneActivation();
        Assert.Equal(1f, operation.progress);
    }
}
