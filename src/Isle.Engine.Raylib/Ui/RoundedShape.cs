using Raylib_cs;

namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// A rounded rectangle, filled or as a border outside it, exactly as raylib's
/// <c>DrawRectangleRounded</c> and <c>DrawRectangleRoundedLinesEx</c> lay it out (their arithmetic
/// in the same order), cut into four corners drawn from masks at whole pixels and a few straight
/// bands (three for a fill, four for a border). The cuts run between pixel centres, so each pixel
/// belongs to one piece only and the pieces cover exactly the pixels raylib's triangles cover.
/// A small shape can also be drawn whole from one mask of all its pieces (<see cref="Pixels"/>).
/// </summary>
internal readonly record struct RoundedShape : IMaskPicture
{
    /// <summary>The widest or tallest shape drawn from one mask of its own.</summary>
    public const int LargestWhole = 160;

    private readonly float _left, _top, _right, _bottom, _centerLeft, _centerTop, _centerRight, _centerBottom, _outer, _inner, _thick;
    private readonly float _width, _height, _radius;

    private RoundedShape(Rectangle rect, float radius, float thick)
    {
        (_width, _height, _radius) = (rect.Width, rect.Height, radius);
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
        var mask = new CornerMask(corner, x - column, y - row, _outer, _inner);
        return (mask, (int)column + mask.Column, (int)row + mask.Row);
    }

    /// <summary>
    /// The same shape moved by whole pixels so that its rectangle starts in the pixel at (0, 0), and
    /// how far it moved: shapes that differ only by that share one mask (see <see cref="CornerMask"/>
    /// on the hair's breadth this may round differently).
    /// </summary>
    public (RoundedShape Shape, int X, int Y) AtOrigin()
    {
        var (x, y) = (MathF.Floor(_left), MathF.Floor(_top));
        return (new RoundedShape(new Rectangle(_left - x, _top - y, _width, _height), _radius, _thick), (int)x, (int)y);
    }

    /// <summary>The window pixels a mask of the whole shape covers: a margin of two pixels round everything it may fill.</summary>
    public (int X, int Y, int Width, int Height) Bounds
    {
        get
        {
            var (x, y) = ((int)MathF.Floor(_left - _thick) - 2, (int)MathF.Floor(_top - _thick) - 2);
            return (x, y, (int)MathF.Ceiling(_right + _thick) + 2 - x, (int)MathF.Ceiling(_bottom + _thick) + 2 - y);
        }
    }

    public int Width => Bounds.Width;

    public int Height => Bounds.Height;

    /// <summary>Whether the shape is small enough to draw whole from a mask of its own.</summary>
    public bool DrawnWhole => Bounds is { Width: <= LargestWhole, Height: <= LargestWhole };

    /// <summary>The mask of the whole shape over <see cref="Bounds"/>, as white RGBA pixels: its corners' masks and its bands together.</summary>
    public byte[] Pixels()
    {
        var (x, y, width, height) = Bounds;
        var rgba = new byte[width * height * 4];
        foreach (var corner in Enum.GetValues<Corner>())
        {
            var (mask, left, top) = CornerAt(corner);
            var pixels = mask.Pixels();
            for (var row = 0; row < mask.Height; row++)
                pixels.AsSpan(row * mask.Width * 4, mask.Width * 4).CopyTo(rgba.AsSpan(((top - y + row) * width + left - x) * 4));
        }
        for (var i = 0; i < BandCount; i++)
        {
            var (columns, rows) = Band(i).Pixels();
            for (var row = rows.Start; row < rows.End; row++)
            for (var column = columns.Start; column < columns.End; column++)
                rgba[((row - y) * width + column - x) * 4 + 3] = byte.MaxValue;
        }
        for (var i = 0; i < rgba.Length; i += 4) rgba[i] = rgba[i + 1] = rgba[i + 2] = byte.MaxValue;
        return rgba;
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

    /// <summary>
    /// The columns and rows (from, to exclusive) of the pixels the rectangle fills: centres on its
    /// left and bottom edges are in, those on its right and top edges out (see <see cref="CornerMask"/>).
    /// </summary>
    public ((int Start, int End) Columns, (int Start, int End) Rows) Pixels()
    {
        if (IsEmpty) return ((0, 0), (0, 0));
        var (columns, rows) = ((CornerMask.ColumnSplit(Left), CornerMask.ColumnSplit(Right)), (CornerMask.RowSplit(Top), CornerMask.RowSplit(Bottom)));
        return ((columns.Item1, Math.Max(columns.Item1, columns.Item2)), (rows.Item1, Math.Max(rows.Item1, rows.Item2)));
    }
}
