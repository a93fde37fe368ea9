using System.Collections;
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Routines;
using Isle.Engine.Ui;
using Isle.Game.Autoplay;
using Isle.Game.Ui;

namespace Isle.Desktop;

/// <summary>
/// For a look at the reset of progress from start to finish: a second after start-up the settings
/// open, and the pointer presses their reset and then the confirmation, as a player's mouse would.
/// The host then moves the old saves aside and starts a new player; <c>--frames</c> counts again
/// from that fresh start.
/// </summary>
internal static class ResetPreview
{
    public static void Begin()
    {
        var input = new ScriptedInput();
        Runtime.Loop.InputSource = input;
        Runtime.Routines.Start(Reset(new BotHand(input)));
    }

    private static IEnumerator Reset(BotHand hand)
    {
        while (SettingsWindow.Instance == null) yield return null;
        yield return new WaitForSeconds(ScreenPreview.Settle);
        SettingsWindow.Instance?.Open();
        foreach (var button in new[] { SettingsWindow.btn_ResetProgress, SettingsWindow.btn_ResetConfirm })
        {
            // The window's opening tween and the question's appearance have settled before each press.
            yield return new WaitForSeconds(ScreenPreview.Settle);
            if (SettingsWindow.Instance?.GetSavedComponent<Button>(button) is not { GameObject.ActiveInHierarchy: true } shown) yield break;
            hand.Tap(RectTransform.Of(shown.GameObject));
        }
    }
}
