using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Isle.Game.Ui;

/// <summary>
/// The desktop's keys, each standing in for a press on a real control: Esc presses the topmost
/// pop-up's cancel button, or with no pop-up open during a stage the HUD's pause button; Space or
/// Enter presses the topmost pop-up's default button.
/// </summary>
public sealed class DesktopKeys : Behaviour
{
    /// <summary>The stage HUD's pause button.</summary>
    public Button? pauseButton;

    protected override void Update()
    {
        var input = Runtime.Input;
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
