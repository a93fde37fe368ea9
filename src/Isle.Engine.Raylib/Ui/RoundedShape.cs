using Raylib_cs;

namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// A rounded rectangle, filled or as a border outside it, exactly as raylib's
/// <c>DrawRectangleRounded</c> and <c>DrawRectangleRoundedLinesEx</c> lay it out (their arithmetic
/// in the same order), cut into four corners drawn from masks at whole pixels and a few straight
/// bands (three for a fill, four for a border). The cuts run between pixel centres, so each pixel
/// belongs to one piece only and the pieces cover exactly the pixels raylib's triangles cover.
/// </summary>
internal readonly struct RoundedShape
{
    private readonly float _left, _top, _right, _bottom, _centerLeft, _centerTop, _centerRight, _centerBottom, _outer, _inner, _thick;

    private RoundedShape(Rectangle rect, float radius, float thick)
    {
        (_left, _top) = (rect.X, rect.Y);
        (_right, _bottom) = (rect.X + rect.Width, rect.Y + rect.Height);
        (_centerLeft, _centerTop) = (rect.X + radius, rect.Y + radius);
        (_centerRight, _centerBottom) = (rect.X + rect.Width - radius, rect.Y + rect.Height - radius);
        (_outer, _inner, _thick) = thick > 0 ? (radius + thick, radius, thick) : (radius, 0, 0);
    }

    /// <summary>Whether this is a border (four bands round the sides) rather than a fill (three bands across).</summary>
    public bool IsBorder => _thick > 0;

    /// <summary>The filled shape, or false when raylib draws no rounded corners for it (a plain or too thin rectangle).</summary>
    public static bool TryFill(Rectangle rect, float roundness, out RoundedShape shape)
    {
        shape = default;
        if (roundness <= 0 || rect.Width < 1 || rect.Height < 1) return false;
        var radius = Radius(rect, roundness);
        if (radius <= 0) return false;
        shape = new RoundedShape(rect, radius, 0);
        return true;
    }

    /// <summary>
    /// The border of <paramref name="thick"/> pixels round the outside, or false when raylib draws
    /// it some other way: square corners, or hairlines (one pixel or thinner, drawn as lines).
    /// </summary>
    public static bool TryBorder(Rectangle rect, float roundness, float thick, out RoundedShape shape)
    {
        shape = default;
        if (roundness <= 0 || thick <= 1) return false;
        var radius = Radius(rect, roundness);
        if (radius <= 0) return false;
        shape = new RoundedShape(rect, radius, thick);
        return true;
    }

    /// <summary>A corner's mask and the window pixel where the mask's top-left pixel goes.</summary>
    public (CornerMask Mask, int X, int Y) CornerAt(Corner corner)
    {
        var x = corner is Corner.TopLeft or Corner.BottomLeft ? _centerLeft : _centerRight;
        var y = corner is Corner.TopLeft or Corner.TopRight ? _centerTop : _centerBottom;
        var (column, row) = (MathF.Floor(x), MathF.Floor(y));
        var mask = new CornerMask(corner, x - column, y - row, _outer, _inner, CornerMask.GrainAt(x), CornerMask.GrainAt(y));
        return (mask, (int)column + mask.Column, (int)row + mask.Row);
    }

    /// <summary>How many straight bands the shape has besides its corners.</summary>
    public int BandCount => IsBorder ? 4 : 3;

    /// <summary>One of the straight bands, in window pixels; it may be empty.</summary>
    public Edges Band(int index)
    {
        // The corners take the pixels beyond their centre lines (see CornerMask): the bands take what is between.
        var (columnsFrom, columnsTo) = (CornerMask.ColumnSplit(_centerLeft), CornerMask.ColumnSplit(_centerRight));
        var (rowsFrom, rowsTo) = (CornerMask.RowSplit(_centerTop), CornerMask.RowSplit(_centerBottom));
        return (IsBorder, index) switch
        {
            (false, 0) => new Edges(columnsFrom, _top, columnsTo, rowsFrom),
            (false, 1) => new Edges(_left, rowsFrom, _right, rowsTo),
            (false, _) => new Edges(columnsFrom, rowsTo, columnsTo, _bottom),
            (true, 0) => new Edges(columnsFrom, _top - _thick, columnsTo, _top),
            (true, 1) => new Edges(_right, rowsFrom, _right + _thick, rowsTo),
            (true, 2) => new Edges(columnsFrom, _bottom, columnsTo, _bottom + _thick),
            (true, _) => new Edges(_left - _thick, rowsFrom, _left, rowsTo),
        };
    }

    private static float Radius(Rectangle rect, float roundness)
    {
        roundness = MathF.Min(roundness, 1);
        return rect.Width > rect.Height ? rect.Height * roundness / 2 : rect.Width * roundness / 2;
    }
}

/// <summary>A rectangle by its four edges in window pixels, kept as given so that neighbouring pieces meet exactly.</summary>
internal readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => Right <= Left || Bottom <= Top;
}
