namespace Isle.Engine.Ui.Raylib;

/// <summary>Which corner of a rectangle, clockwise from the top left (window rows run downwards).</summary>
internal enum Corner : byte { TopLeft, TopRight, BottomRight, BottomLeft }

/// <summary>
/// The pixels of one rounded corner as raylib's rounded rectangles come out of the rasteriser
/// without anti-aliasing: a pixel is in when its centre lies inside the corner's fan of
/// <see cref="Segments"/> triangles (with radius <see cref="Outer"/>) and, for a border, outside
/// the inner fan (radius <see cref="Inner"/>; 0 for a filled corner).
/// <para>
/// The fan's points are worked out as raylib works them out and then put on the rasteriser's grid
/// of 1/<see cref="SubPixels"/> pixel; pixel centres on an edge are decided by its fill rule: in
/// when the edge is the shape's left side or a level edge with the shape above it (the window's
/// rows are stored upside down, so the usual top-left rule is a bottom-left one on the window).
/// What comes out then depends only on the corner's centre within its pixel (<see cref="CenterX"/>,
/// <see cref="CenterY"/>, from 0 to 1) and the radii, so one mask serves every corner that shares
/// them. (Worked out near the window position instead of near 0, the float sums may round a hair
/// differently; that moves a point on the grid only when it lies that close to halfway between
/// two grid steps, and then changes a pixel only if its centre lies exactly on the edge moved.)
/// </para>
/// <para>
/// The mask covers the pixels whose centres lie on the corner's side of the two lines through its
/// centre: a centre on the vertical line goes to the right corners, one on the level line to the
/// top corners, as the fill rule sends them.
/// </para>
/// </summary>
internal readonly record struct CornerMask(Corner Corner, float CenterX, float CenterY, float Outer, float Inner) : IMaskPicture
{
    /// <summary>Triangles per corner, as the canvas asks raylib for.</summary>
    public const int Segments = 8;

    /// <summary>The rasteriser's steps per pixel for vertex positions.</summary>
    public const int SubPixels = 256;

    private const float DegreesToRadians = MathF.PI / 180f;

    private bool Left => Corner is Corner.TopLeft or Corner.BottomLeft;

    private bool Top => Corner is Corner.TopLeft or Corner.TopRight;

    /// <summary>The first column of the mask, counted from the column of the corner's centre.</summary>
    public int Column => Left ? (int)MathF.Floor(CenterX - Outer) - 1 : ColumnSplit(CenterX);

    /// <summary>The first row of the mask, counted from the row of the corner's centre.</summary>
    public int Row => Top ? (int)MathF.Floor(CenterY - Outer) - 1 : RowSplit(CenterY);

    public int Width => Math.Max(0, (Left ? ColumnSplit(CenterX) : (int)MathF.Ceiling(CenterX + Outer) + 1) - Column);

    public int Height => Math.Max(0, (Top ? RowSplit(CenterY) : (int)MathF.Ceiling(CenterY + Outer) + 1) - Row);

    /// <summary>The first column whose pixel centres lie on or right of the vertical line at <paramref name="x"/>.</summary>
    public static int ColumnSplit(float x) => (int)Math.Ceiling((OnGrid(x) - SubPixels / 2) / (double)SubPixels);

    /// <summary>The first row whose pixel centres lie below the level line at <paramref name="y"/> (a centre on it goes with the rows above).</summary>
    public static int RowSplit(float y) => (int)Math.Floor((OnGrid(y) - SubPixels / 2) / (double)SubPixels) + 1;

    /// <summary>The mask as white RGBA pixels, rows from the top: opaque where the corner covers the pixel, clear elsewhere.</summary>
    public byte[] Pixels()
    {
        var (width, height) = (Width, Height);
        var rgba = new byte[width * height * 4];
        var center = (OnGrid(CenterX), OnGrid(CenterY));
        var outer = Rim(Outer);
        var inner = Inner > 0 ? Rim(Inner) : null;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var pixel = (((long)Column + x) * SubPixels + SubPixels / 2, ((long)Row + y) * SubPixels + SubPixels / 2);
            var covered = Inside(outer, center, pixel) && (inner == null || !Inside(inner, center, pixel));
            var at = (y * width + x) * 4;
            rgba[at] = rgba[at + 1] = rgba[at + 2] = byte.MaxValue;
            rgba[at + 3] = covered ? byte.MaxValue : (byte)0;
        }
        return rgba;
    }

    /// <summary>The fan's rim on the rasteriser's grid, from the corner's level side round to its vertical one.</summary>
    private (long X, long Y)[] Rim(float radius)
    {
        var start = Corner switch
        {
            Corner.TopLeft => 180f,
            Corner.TopRight => 270f,
            Corner.BottomRight => 0f,
            _ => 90f,
        };
        const float step = 90f / Segments;
        var rim = new (long, long)[Segments + 1];
        for (var i = 0; i <= Segments; i++)
        {
            var angle = DegreesToRadians * (start + step * i);
            rim[i] = (OnGrid(CenterX + MathF.Cos(angle) * radius), OnGrid(CenterY + MathF.Sin(angle) * radius));
        }
        return rim;
    }

    /// <summary>Whether a point of the corner's quarter lies on the centre's side of every chord of the rim (all on the grid).</summary>
    private static bool Inside((long X, long Y)[] rim, (long X, long Y) center, (long X, long Y) point)
    {
        for (var i = 0; i < Segments; i++)
        {
            var (a, b) = (rim[i], rim[i + 1]);
            var (ex, ey) = (b.X - a.X, b.Y - a.Y);
            if (ex == 0 && ey == 0) continue;
            var side = Math.Sign(ex * (center.Y - a.Y) - ey * (center.X - a.X));
            var at = Math.Sign(ex * (point.Y - a.Y) - ey * (point.X - a.X));
            if (at != 0 ? at != side : !FillsEdge(ex, ey, side)) return false;
        }
        return true;
    }

    /// <summary>Whether a pixel centre on the edge along (ex, ey), the shape on the given side of it, is filled.</summary>
    private static bool FillsEdge(long ex, long ey, int side)
    {
        // The normal pointing into the shape.
        var (nx, ny) = (-ey * side, ex * side);
        return ey == 0 ? ny < 0 : nx > 0;
    }

    /// <summary>A position in the rasteriser's steps (it rounds to the nearest).</summary>
    private static long OnGrid(double v) => (long)Math.Round(v * SubPixels, MidpointRounding.ToEven);
}
