using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>
/// A scroll view: dragging moves its content along the allowed axes, and the mouse wheel scrolls
/// it. The content is kept covering the viewport: it cannot be pulled past its ends, and content
/// smaller than the viewport stays where its pivot puts it. Give the viewport a
/// <see cref="RectMask2D"/> so that rows outside it are neither drawn nor hit.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private RectTransform? _viewport;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle unless set.</summary>
    public RectTransform Viewport
    {
        get => _viewport ?? RectTransform.Of(GameObject);
        set => _viewport = value;
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units moved per turn of the mouse wheel.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    public bool IsDragging { get; private set; }

    /// <summary>
    /// Where the view is along the content, per axis: 0 shows the content's left (or bottom) end,
    /// 1 its right (or top) end. Content no larger than the view reads 0.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            var view = Viewport.GetCanvasRect();
            var content = Content.GetCanvasRect();
            var hidden = content.Size - view.Size;
            return new Vector2(
                hidden.X <= 0 ? 0 : Math.Clamp((view.X - content.X) / hidden.X, 0f, 1f),
                hidden.Y <= 0 ? 0 : Math.Clamp((view.Y - content.Y) / hidden.Y, 0f, 1f));
        }
        set
        {
            if (Content == null) return;
            var view = Viewport.GetCanvasRect();
            var content = Content.GetCanvasRect();
            var hidden = Vector2.Max(Vector2.Zero, content.Size - view.Size);
            var target = view.Min - Vector2.Clamp(value, Vector2.Zero, Vector2.One) * hidden;
            MoveContentBy(target - content.Min);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        IsDragging = true;
        // Measured from the press, so the content stays under the finger from the first pixel.
        _pointerStart = eventData.PressCanvasPosition;
        _contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Content == null || !IsDragging) return;
        var moved = Content.CanvasDeltaToLocal(eventData.CanvasPosition - _pointerStart);
        Content.AnchoredPosition = _contentStart + Along(moved);
        KeepInside();
    }

    public void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null || !IsActiveAndEnabled) return;
        // The wheel turned away from the player shows what is above (or, across, what is to the left).
        var step = eventData.ScrollDelta * ScrollSensitivity;
        MoveContentBy(Vertical ? new Vector2(0, -step) : new Vector2(step, 0));
    }

    /// <summary>Gives the object its rectangle as soon as the component is live, so it is placed the same from the first frame.</summary>
    protected internal override void Awake() => RectTransform.Of(GameObject);

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        LayoutRebuilder.Rebuild(Content);
        KeepInside();
    }

    protected internal override void OnDisable() => IsDragging = false;

    private void MoveContentBy(Vector2 canvasDelta)
    {
        if (Content == null) return;
        Content.AnchoredPosition += Along(Content.CanvasDeltaToLocal(canvasDelta));
        KeepInside();
    }

    /// <summary>Moves the content back so that it covers the viewport.</summary>
    private void KeepInside()
    {
        if (Content == null) return;
        var view = Viewport.GetCanvasRect();
        var content = Content.GetCanvasRect();
        var pivot = Content.Pivot;
        var correction = new Vector2(
            Correction(content.X, content.XMax, view.X, view.XMax, pivot.X),
            Correction(content.Y, content.YMax, view.Y, view.YMax, pivot.Y));
        if (correction != Vector2.Zero) Content.AnchoredPosition += Along(Content.CanvasDeltaToLocal(correction));
    }

    /// <summary>
    /// How far the content must move along one axis. Content smaller than the view is treated as
    /// grown to the view's size about its pivot, so it stays at its own end of the view.
    /// </summary>
    private static float Correction(float min, float max, float viewMin, float viewMax, float pivot)
    {
        var excess = (viewMax - viewMin) - (max - min);
        if (excess > 0)
        {
            min -= excess * pivot;
            max += excess * (1 - pivot);
        }
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0;
    }

    private Vector2 Along(Vector2 delta) => new(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
}
