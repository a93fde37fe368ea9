using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>
/// The placement of a UI object inside its parent's rectangle. Canvas units, y growing upwards.
/// <para>
/// The anchors are fractions of the parent's rectangle (0, 0 its lower-left corner, 1, 1 its
/// upper-right corner). The object's size is the span between its anchors plus
/// <see cref="SizeDelta"/>; its <see cref="Pivot"/> (a fraction of its own size) is placed
/// <see cref="AnchoredPosition"/> away from the point of the anchor span at the pivot's fraction.
/// </para>
/// <para>
/// The anchored position is the transform's local position (x, y), so moving or tweening the
/// transform moves the control; the transform's local scale scales the control and everything
/// below it about its pivot. A UI object's rotation is ignored, and its world position means
/// nothing: parent UI objects with <c>SetParent(parent, worldPositionStays: false)</c>.
/// </para>
/// The parent's rectangle is that of the nearest ancestor with a rectangle; an object with none
/// above it is placed in the whole canvas. An object without a rectangle of its own lets its
/// parent's rectangle through to its children.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 AnchoredPosition
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>The object's rectangle, added when it has none yet (a new one is 100 × 100 at the parent's centre).</summary>
    public static RectTransform Of(GameObject gameObject) => gameObject.GetOrAddComponent<RectTransform>();

    /// <summary>The rectangle in the object's own units, relative to its pivot.</summary>
    public UiRect Rect => Resolve().Local;

    /// <summary>The nearest ancestor's rectangle; null when the object is placed in the whole canvas.</summary>
    public RectTransform? ParentRect => FindParentRect(Transform);

    /// <summary>The rectangle on the canvas, after every scale above it.</summary>
    public UiRect GetCanvasRect()
    {
        var (space, local) = Resolve();
        return space.ToCanvas(local);
    }

    /// <summary>The rectangle in window pixels on the current screen.</summary>
    public ScreenRect GetScreenRect() => CanvasScaler.ForCurrentScreen().ToScreen(GetCanvasRect());

    /// <summary>Fills the parent's rectangle exactly: anchors at its corners, both offsets zero.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = Vector2.Zero;
        OffsetMax = Vector2.Zero;
    }

    /// <summary>Places the rectangle at a fixed size with both anchors on one point of the parent.</summary>
    public void Anchor(Vector2 anchor, Vector2 pivot, Vector2 anchoredPosition, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot;
        SizeDelta = size;
        AnchoredPosition = anchoredPosition;
    }

    /// <summary>Gives the rectangle <paramref name="size"/> along one axis (0 across, 1 up), whatever its anchors, keeping its pivot in place.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentRect?.Rect.Size ?? CanvasScaler.ForCurrentScreen().CanvasRect.Size;
        var delta = SizeDelta;
        if (axis == 0) delta.X = size - parentSize.X * (AnchorMax.X - AnchorMin.X);
        else delta.Y = size - parentSize.Y * (AnchorMax.Y - AnchorMin.Y);
        SizeDelta = delta;
    }

    /// <summary>A distance on the canvas as a change of <see cref="AnchoredPosition"/>.</summary>
    public Vector2 CanvasDeltaToLocal(Vector2 canvasDelta) => ResolveParent().Space.FromCanvasDelta(canvasDelta);

    internal (UiSpace Space, UiRect Local) Resolve()
    {
        var (space, local) = ResolveParent();
        return ResolveIn(space, local);
    }

    /// <summary>The object's space and rectangle, given its parent's.</summary>
    internal (UiSpace Space, UiRect Local) ResolveIn(UiSpace parentSpace, UiRect parentLocal)
    {
        var anchorLow = parentLocal.Min + AnchorMin * parentLocal.Size;
        var anchorHigh = parentLocal.Min + AnchorMax * parentLocal.Size;
        var span = anchorHigh - anchorLow;
        var size = span + SizeDelta;
        var pivotAt = anchorLow + span * Pivot + AnchoredPosition;
        var scale = Transform.LocalScale;
        var space = new UiSpace(parentSpace.ToCanvas(pivotAt), parentSpace.Scale * new Vector2(scale.X, scale.Y));
        var local = new UiRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        return (space, local);
    }

    private (UiSpace Space, UiRect Local) ResolveParent() =>
        ParentRect is { } parent ? parent.Resolve() : (UiSpace.Canvas, CanvasScaler.ForCurrentScreen().CanvasRect);

    private static RectTransform? FindParentRect(Transform transform)
    {
        for (var t = transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<RectTransform>() is { } rect) return rect;
        return null;
    }
}
