/*
 * Checks when the shared click sound callback runs: once for a click that has an effect, and not
 * for one that changes nothing. ClickSound is static, so it belongs to no single control, and
 * starting the engine clears it.
 */
using System.Numerics;
using Isle.Engine.Ui;

namespace Isle.Engine.Tests.Ui;

public sealed class ClickSoundTests : UiTest
{
    public enum Control { Button, DisabledButton, ToggleTurnedOn, ToggleThatStaysOn }

    [Theory]
    [InlineData(Control.Button, 1)]
    [InlineData(Control.DisabledButton, 0)]
    [InlineData(Control.ToggleTurnedOn, 1)]
    [InlineData(Control.ToggleThatStaysOn, 0)]
    public void A_click_that_does_something_plays_the_click_sound(Control control, int sounds)
    {
        var played = 0;
        Selectable.ClickSound = () => played++;
        var canvas = NewCanvas();
        // The button differs only in Interactable; the same click at the same place must stay
        // silent when it is off.
        if (control is Control.Button or Control.DisabledButton)
            NewButton(canvas, "btn_Go", Vector2.Zero, new Vector2(200, 100)).Interactable = control == Control.Button;
        else
        {
            var rect = Child(canvas, "tog_Tab", Vector2.Zero, new Vector2(200, 100));
            AddImage(rect);
            var toggle = rect.GameObject.AddComponent<Toggle>();
            // Being the only toggle of its group, one that is already on stays on when clicked, so
            // that click has no effect to announce.
            toggle.Group = canvas.GameObject.AddComponent<ToggleGroup>();
            toggle.IsOn = control == Control.ToggleThatStaysOn;
        }

        ClickAt(Middle);

        Assert.Equal(sounds, played);
    }

    [Fact]
    public void A_fresh_engine_has_no_click_sound()
    {
        // Sets a callback first, so that the null after the start proves a reset and not merely an
        // unused field.
        Selectable.ClickSound = () => { };

        Runtime.Start(new EngineSettings { DataPath = DataPath, LogToConsole = false });

        Assert.Null(Selectable.ClickSound);
    }
}
