using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>
/// An on-screen stick: pressed and dragged inside its rectangle it points from the rectangle's
/// centre towards the finger, as a direction in [−1, 1]² (x right, y up) whose length reaches 1
/// at the rectangle's edge (half its smaller side) and stays 1 beyond. Letting go centres it. An
/// optional handle follows the finger within that reach.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The knob drawn under the finger, a child of the stick's rectangle (optional).</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>Where the stick points; zero while it is not held.</summary>
    public Vector2 Direction { get; private set; }

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    public void OnPointerDown(PointerEventData eventData)
    {
        // The stick follows the finger from the first pixel.
        eventData.UseDragThreshold = false;
        Follow(eventData.CanvasPosition);
    }

    public void OnDrag(PointerEventData eventData) => Follow(eventData.CanvasPosition);

    public void OnPointerUp(PointerEventData eventData) => Centre();

    protected internal override void OnDisable() => Centre();

    private void Follow(Vector2 canvasPosition)
    {
        var rect = RectTransform.GetCanvasRect();
        var reach = MathF.Min(rect.Width, rect.Height) / 2;
        if (reach <= 0) return;
        var direction = (canvasPosition - rect.Center) / reach;
        if (direction.LengthSquared() > 1) direction = Vector2.Normalize(direction);
        Direction = direction;
        if (Handle != null) Handle.AnchoredPosition = direction * reach;
    }

    private void Centre()
    {
        Direction = Vector2.Zero;
        if (Handle != null) Handle.AnchoredPosition = Vector2.Zero;
    }
}
