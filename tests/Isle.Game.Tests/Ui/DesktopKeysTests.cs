using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Rendering;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Ui;
using Isle.Testing;

namespace Isle.Game.Tests.Ui;

/// <summary>Esc, Enter, Space, F11 and the mouse wheel in a running first stage, pressed through the harness.</summary>
public sealed class DesktopKeysTests : HubTestBase
{
    public enum Showing { Stage, Pause, Settings, ResetQuestion }

    private readonly Pointer _pointer;

    public DesktopKeysTests()
    {
        _pointer = new Pointer();
        Play.Until(() => !Hud.GetSavedComponent<Isle.Engine.Scene.Transform>("con_LoadingContainer")!.GameObject.ActiveInHierarchy, "the first stage to load");
    }

    [Theory]
    [InlineData(Showing.Stage, Key.Escape, Showing.Pause)]
    [InlineData(Showing.Pause, Key.Escape, Showing.Stage)]
    [InlineData(Showing.Settings, Key.Escape, Showing.Pause)]
    [InlineData(Showing.ResetQuestion, Key.Escape, Showing.Settings)]
    [InlineData(Showing.Pause, Key.Enter, Showing.Stage)]
    [InlineData(Showing.Pause, Key.Space, Showing.Stage)]
    [InlineData(Showing.Settings, Key.Enter, Showing.Pause)]
    [InlineData(Showing.ResetQuestion, Key.Space, Showing.Settings)]
    [InlineData(Showing.Stage, Key.Enter, Showing.Stage)]
    public void A_key_backs_out_or_presses_the_default_button_of_the_window_on_top(Showing from, Key key, Showing expected)
    {
        Open(from);

        _pointer.PressKey(key);

        Assert.Equal(expected, Now());
        Assert.False(Runtime.Platform.RestartRequested);
        Assert.Equal(expected == Showing.Stage ? 1f : 0f, Runtime.Time.TimeScale);
    }

    [Fact]
    public void F11_switches_full_screen_and_the_choice_is_saved()
    {
        _pointer.PressKey(Key.F11);
        Assert.True(Runtime.Platform.FullScreen);
        Assert.True(PlayerDataTools<GameSettings>.Instance.LoadPlayerData(GameSettingsCtl.GameSettingsName)!.FullScreen);

        _pointer.PressKey(Key.F11);
        Assert.False(Runtime.Platform.FullScreen);
    }

    [Fact]
    public void The_mouse_wheel_leaves_the_stage_and_its_camera_as_they_were()
    {
        var camera = Camera.Main!.Transform.Position;
        var step = GameCtl.Instance.currentGameStep;
        var input = new ScriptedInput();
        Runtime.Loop.InputSource = input;

        for (var i = 0; i < 10; i++) input.Scroll(i % 2 == 0 ? 5 : -3);
        Play.For(0.5f);

        Assert.Equal((camera, step, Showing.Stage), (Camera.Main!.Transform.Position, GameCtl.Instance.currentGameStep, Now()));
    }

    private void Open(Showing showing)
    {
        if (showing == Showing.Stage) return;
        _pointer.Tap("btn_Stop");
        if (showing == Showing.Pause) return;
        _pointer.Tap(PauseWindow.btn_Settings);
        if (showing == Showing.ResetQuestion) _pointer.Tap(SettingsWindow.btn_ResetProgress);
    }

    private static Showing Now() =>
        SettingsWindow.Instance!.IsAskingToReset && SettingsWindow.Instance.IsOpen ? Showing.ResetQuestion
        : SettingsWindow.Instance.IsOpen ? Showing.Settings
        : Pause.GameObject.ActiveSelf ? Showing.Pause
        : Showing.Stage;
}
