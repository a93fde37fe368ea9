/*
 * Polls the pointer in each Update, remembers a press that began inside the panel, and on release
 * counts a click and raises Clicked if the pointer is still inside.
 */
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>
/// Makes the <see cref="ScreenPanel"/> on its object clickable: pressed and released inside
/// its rectangle is a click. The panel darkens while held.
/// </summary>
public sealed class ScreenButton : Behaviour
{
    private ScreenPanel? _panel;
    /// <summary>
    /// Taken from the panel once in Start; Update writes it back, so a panel colour set later is
    /// overwritten while the button is interactable.
    /// </summary>
    private Color _normal;
    private bool _pressedInside;

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    public int ClickCount { get; private set; }

    protected internal override void Start()
    {
        _panel = GameObject.GetComponent<ScreenPanel>();
        if (_panel != null) _normal = _panel.Color;
    }

    protected internal override void Update()
    {
        if (_panel == null || !Interactable) return;
        var input = Runtime.Input;
        var inside = _panel.Rect.Contains(CanvasScaler.ForCurrentScreen().ToCanvas(input.PointerPosition));
        if (input.PointerPressed && inside) _pressedInside = true;
        _panel.Color = _pressedInside && input.PointerHeld ? _normal * 0.8f : _normal;
        if (!input.PointerReleased) return;
        // Both ends must be inside: a press dragged out and released there gives no click.
        var click = _pressedInside && inside;
        _pressedInside = false;
        _panel.Color = _normal;
        if (!click) return;
        ClickCount++;
        Clicked?.Invoke();
    }
}
