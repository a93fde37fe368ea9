/*
 * Presses Escape, Enter and Space on the stage select and expects the pause window to stay hidden
 * and the time scale to stay at 1.
 */
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Game.Ui;
using Isle.Testing;

namespace Isle.Game.Tests.Ui.Menu;

/// <summary>The keys on a returning player's stage select, where no stage runs.</summary>
public sealed class MenuKeysTests() : MenuTestBase([1])
{
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void A_key_on_the_stage_select_opens_no_pause_menu_and_stops_no_time(Key key)
    {
        // Checking that the stage select shows first proves the key is pressed over it.
        RunFor(1f);
        Assert.True(Select.GameObject.ActiveInHierarchy);

        new Pointer().PressKey(key);
        RunFor(0.5f);

        Assert.False(PauseWindow.Instance!.GameObject.ActiveSelf, "the pause menu opened over the stage select");
        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.True(Select.GameObject.ActiveInHierarchy);
    }
}
