using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Ui;
using Isle.Game.Autoplay;
using Isle.Game.Island;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui;

/// <summary>Every button sounds the click, through the button itself: no screen has to ask for it.</summary>
public sealed class ButtonSoundTests : HubTestBase
{
    [Theory]
    [InlineData("btn_Stop", false)]
    [InlineData("btn_ContinueStage", true)]
    public void Tapping_a_button_plays_the_button_sound(string control, bool paused)
    {
        // Past the loading cover and the opening, when the player can reach the HUD.
        RunFor(8f);
        var hand = new BotHand((ScriptedInput)Runtime.Loop.InputSource);
        if (paused) GameCtl.Instance.PauseGame();
        UIBase screen = paused ? Pause : Hud;
        var button = screen.GetSavedComponent<Button>(control)!;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        hand.Tap(button.RectTransform);
        RunFor(0.1f);

        Assert.Equal(1, clicks);
        Assert.Single(AudioTools.Instance.soundList, sound => sound.Clip?.Name == nameof(SE.SE_UI_Button));
    }
}
