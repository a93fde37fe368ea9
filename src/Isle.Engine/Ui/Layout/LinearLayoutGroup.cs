using System.Numerics;

namespace Isle.Engine.Ui;

/// <summary>Children in one row (left to right) or one column (top to bottom), <see cref="Spacing"/> apart.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>True for a row, false for a column.</summary>
    protected abstract bool IsRow { get; }

    protected override Vector2 PreferredSize(List<RectTransform> children)
    {
        var along = 0f;
        var across = 0f;
        foreach (var child in children)
        {
            var size = child.Rect.Size;
            along += IsRow ? size.X : size.Y;
            across = MathF.Max(across, IsRow ? size.Y : size.X);
        }
        if (children.Count > 1) along += Spacing * (children.Count - 1);
        var block = IsRow ? new Vector2(along, across) : new Vector2(across, along);
        return block + new Vector2(Padding.Horizontal, Padding.Vertical);
    }

    protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        var sizes = children.Select(c => c.Rect.Size).ToList();
        var block = PreferredSize(children) - new Vector2(Padding.Horizontal, Padding.Vertical);
        var start = BlockStart(size, block);
        var cursor = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            var childSize = sizes[i];
            // Across the line, each child is aligned on its own within the block.
            var offset = IsRow
                ? new Vector2(cursor, (block.Y - childSize.Y) * AlignmentFraction.Y)
                : new Vector2((block.X - childSize.X) * AlignmentFraction.X, cursor);
            Place(children[i], start + offset, childSize);
            cursor += (IsRow ? childSize.X : childSize.Y) + Spacing;
        }
    }
}

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsRow => true;
}

/// <summary>Children one below the other, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsRow => false;
}
