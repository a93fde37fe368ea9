using System.Numerics;

namespace Isle.Engine.Ui;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>
/// Children in cells of one size, filled row by row from the upper left; every child is given
/// the cell's size.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>The number of columns or rows the constraint fixes (at least 1).</summary>
    public int ConstraintCount { get; set; } = 2;

    /// <summary>
    /// Fixed grids need their own block; a flexible grid would like one row, and needs the rows
    /// that its present width gives.
    /// </summary>
    protected override Vector2 PreferredSize(List<RectTransform> children)
    {
        var (widestColumns, widestRows) = Cells(children.Count, 0, singleRowWhenFlexible: true);
        var (columns, rows) = Cells(children.Count, RectTransform.Rect.Size.X, singleRowWhenFlexible: false);
        var padding = new Vector2(Padding.Horizontal, Padding.Vertical);
        return new Vector2(BlockSize(widestColumns, widestRows).X, BlockSize(columns, rows).Y) + padding;
    }

    protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        var (columns, rows) = Cells(children.Count, size.X, singleRowWhenFlexible: false);
        var start = BlockStart(size, BlockSize(columns, rows));
        for (var i = 0; i < children.Count; i++)
        {
            var cell = new Vector2(i % columns, i / columns);
            Place(children[i], start + cell * (CellSize + Spacing), CellSize);
        }
    }

    private Vector2 BlockSize(int columns, int rows) =>
        new(columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X, rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);

    /// <summary>The columns and rows that hold <paramref name="count"/> children (never more columns than children).</summary>
    private (int Columns, int Rows) Cells(int count, float width, bool singleRowWhenFlexible)
    {
        var fixedCount = Math.Max(1, ConstraintCount);
        var columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => fixedCount,
            GridConstraint.FixedRowCount => (count + fixedCount - 1) / fixedCount,
            _ when singleRowWhenFlexible => count,
            _ => (int)MathF.Floor((width - Padding.Horizontal + Spacing.X) / MathF.Max(1e-3f, CellSize.X + Spacing.X)),
        };
        columns = Math.Clamp(columns, 1, Math.Max(1, count));
        var rows = Math.Max(1, (count + columns - 1) / columns);
        return (columns, rows);
    }
}
