using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>
/// Places the active children of its object (those with a rectangle) inside its rectangle, in
/// child order, within the padding; the block of children sits where <see cref="ChildAlignment"/>
/// says. A placed child is anchored at its parent's upper-left corner and keeps its size and
/// pivot. Layouts are applied before every hit test and every drawing of the canvas.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public RectOffset Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>Gives the object its rectangle as soon as the component is live, so it is placed the same from the first frame.</summary>
    protected internal override void Awake() => RectTransform.Of(GameObject);

    /// <summary>The size the group needs to hold its children as they are.</summary>
    public Vector2 PreferredSize() => PreferredSize(LayoutChildren());

    internal void Arrange()
    {
        var children = LayoutChildren();
        if (children.Count > 0) Arrange(children, RectTransform.Rect.Size);
    }

    protected abstract Vector2 PreferredSize(List<RectTransform> children);

    /// <summary>Places <paramref name="children"/> inside a rectangle of <paramref name="size"/>.</summary>
    protected abstract void Arrange(List<RectTransform> children, Vector2 size);

    /// <summary>Where a block of <paramref name="block"/> size starts (distance from the left and from the top) inside <paramref name="size"/>.</summary>
    protected Vector2 BlockStart(Vector2 size, Vector2 block)
    {
        var free = new Vector2(size.X - Padding.Horizontal - block.X, size.Y - Padding.Vertical - block.Y);
        return new Vector2(Padding.Left, Padding.Top) + free * ChildAlignment.Fraction();
    }

    /// <summary>The share of the free space across one line that a child is moved by (0 start, 0.5 centre, 1 end).</summary>
    protected Vector2 AlignmentFraction => ChildAlignment.Fraction();

    /// <summary>Puts a child's upper-left corner <paramref name="fromTopLeft"/> (right, down) from the group's upper-left corner.</summary>
    protected static void Place(RectTransform child, Vector2 fromTopLeft, Vector2 size)
    {
        child.AnchorMin = new Vector2(0, 1);
        child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(fromTopLeft.X + child.Pivot.X * size.X, -fromTopLeft.Y - (1 - child.Pivot.Y) * size.Y);
    }

    private List<RectTransform> LayoutChildren()
    {
        var children = new List<RectTransform>();
        foreach (var child in Transform.Children)
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<RectTransform>() is { } rect) children.Add(rect);
        return children;
    }
}
