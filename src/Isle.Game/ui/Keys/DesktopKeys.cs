using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Editor;
using Isle.Game.Island;
using Isle.Game.Player;

namespace Isle.Game.Ui;

/// <summary>
/// The keyboard of the desktop game. F11 switches full screen anywhere. Esc backs out one step: it
/// closes the settings (or their question first), else continues from the pause menu, else pauses a
/// running stage. Enter and Space press the default button of the window on top: the settings'
/// back (keeping the progress when the reset asks), the pause menu's continue. While the level
/// editor is open its own keys apply, and a field being typed in keeps its keys.
/// </summary>
public sealed class DesktopKeys : Behaviour
{
    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.WasKeyPressed(Key.F11)) GameSettingsCtl.Instance.ToggleFullScreen();
        if (InputField.Focused != null || MapMakerUI.Instance is { IsOpen: true }) return;
        if (input.WasKeyPressed(Key.Escape)) BackOut();
        else if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space)) PressDefault();
    }

    private static void BackOut()
    {
        if (SettingsWindow.Instance is { IsOpen: true } settings) settings.Back();
        else if (PauseWindow.Instance is { GameObject.ActiveSelf: true }) GameCtl.Instance.ContinueGame();
        else if (IsStageRunning()) GameCtl.Instance.PauseGame();
    }

    private static void PressDefault()
    {
        if (SettingsWindow.Instance is { IsOpen: true } settings) settings.PressDefault();
        else if (PauseWindow.Instance is { GameObject.ActiveSelf: true } pause) pause.Continue();
    }

    /// <summary>A stage is on screen and playing: its HUD shows and the stage flow has begun.</summary>
    private static bool IsStageRunning() =>
        StageMainUI.Instance is { GameObject.ActiveInHierarchy: true } && GameCtl.Instance.currentGameStep != GameStep.None;
}
