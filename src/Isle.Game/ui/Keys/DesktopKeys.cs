using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Editor;
using Isle.Game.Player;

namespace Isle.Game.Ui;

/// <summary>
/// The desktop's keys. F11 switches full screen anywhere. The others each stand in for a press on a
/// real control, so the button plays its sound: Esc presses the topmost pop-up's cancel button, or
/// with no pop-up open during a stage the HUD's pause button; Space or Enter presses the topmost
/// pop-up's default button. While the level editor is open its own keys apply, and a field being
/// typed in keeps its keys.
/// </summary>
public sealed class DesktopKeys : Behaviour
{
    /// <summary>The stage HUD's pause button.</summary>
    public Button? pauseButton;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.WasKeyPressed(Key.F11)) GameSettingsCtl.Instance.ToggleFullScreen();
        if (InputField.Focused != null || MapMakerUI.Instance is { IsOpen: true }) return;
        var confirm = input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space);
        var cancel = input.WasKeyPressed(Key.Escape);
        if (!confirm && !cancel) return;
        var popup = TopmostPopup();
        if (cancel) (popup != null ? popup.cancelButton : pauseButton)?.Press();
        else popup?.defaultButton?.Press();
    }

    /// <summary>The open pop-up drawn last (canvases by sort order, then in tree order), or null.</summary>
    public static PopupKeys? TopmostPopup()
    {
        PopupKeys? top = null;
        var topOrder = int.MinValue;
        foreach (var root in Runtime.Scene.Roots)
        {
            if (!root.ActiveSelf) continue;
            foreach (var popup in root.GetComponentsInChildren<PopupKeys>())
            {
                if (!popup.IsActiveAndEnabled) continue;
                var order = CanvasOrder(popup.Transform);
                if (order < topOrder) continue;
                (top, topOrder) = (popup, order);
            }
        }
        return top;
    }

    private static int CanvasOrder(Transform transform)
    {
        for (var t = transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } canvas) return canvas.SortOrder;
        return 0;
    }
}
