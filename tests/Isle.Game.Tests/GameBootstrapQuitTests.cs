/*
 * Registers a counting listener for application quit, closes the game once and checks that the
 * listener ran exactly once.
 */
using Tessaly;

namespace Isle.Game.Tests;

public sealed class GameBootstrapQuitTests : GameTestBase
{
    [Fact]
    public void Closing_the_game_runs_its_quit_listeners_once()
    {
        var calls = 0;
        MonoTools.Instance.AddApplicationQuitEventListener(() => calls++);
        GameBootstrap.Quit();
        Assert.Equal(1, calls);
    }
}
