using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>
/// A touch area: it reports a press on its rectangle, the finger's movement while it holds, and
/// the release, with the pointer's window position. <see cref="Travel"/> tells how far the finger
/// has gone since the press, so a listener can tell a tap from a swipe.
/// </summary>
public sealed class TouchPad : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The pad was pressed, at this window position.</summary>
    public event Action<Vector2>? Pressed;

    /// <summary>The finger moved while holding the pad, by this many window pixels.</summary>
    public event Action<Vector2>? Moved;

    /// <summary>The pad was let go, at this window position.</summary>
    public event Action<Vector2>? Released;

    public bool IsPressed { get; private set; }

    /// <summary>From the press to the finger now (or at the release), in window pixels.</summary>
    public Vector2 Travel { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        eventData.UseDragThreshold = false;
        IsPressed = true;
        Travel = Vector2.Zero;
        Pressed?.Invoke(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsPressed) return;
        Travel = eventData.Position - eventData.PressPosition;
        Moved?.Invoke(eventData.Delta);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsPressed) return;
        IsPressed = false;
        Travel = eventData.Position - eventData.PressPosition;
        Released?.Invoke(eventData.Position);
    }

    protected internal override void OnDisable() => IsPressed = false;
}
