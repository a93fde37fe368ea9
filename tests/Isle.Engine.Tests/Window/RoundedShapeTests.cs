using Isle.Engine.Ui.Raylib;
using Raylib_cs;

namespace Isle.Engine.Tests.Window;

/// <summary>
/// Rounded panels drawn as four corner masks and a few bands, or whole from one mask, must cover
/// exactly the pixels that raylib's own triangles for the same rectangle cover, each pixel once (a
/// pixel covered twice would blend a see-through panel twice). The triangles here are raylib's, rasterised the way
/// the window's rasteriser does it: vertices on a 1/256-pixel grid, pixel centres on an edge
/// filled when the edge is the left side or a level edge with the shape above it.
/// </summary>
public sealed class RoundedShapeTests
{
    public static TheoryData<string, float, float, float, float, float, float> Shapes => new()
    {
        // name, x, y, width, height, corner radius, border (0: a fill)
        { "panel on whole pixels", 10, 790, 520, 160, 20, 0 },
        { "panel on half pixels", 34.5f, 839, 145, 102, 17, 0 },
        { "border on half pixels, its top on pixel centres", 34.5f, 839, 145, 102, 17, 2.5f },
        { "circle", 52, 708.5f, 68, 68, 34, 0 },
        { "circle's ring", 52, 708.5f, 68, 68, 34, 2.4f },
        { "big circle's ring, a chord brushing pixel centres", 104, 1837, 136, 136, 68, 4.8f },
        { "bar whose ends are half circles", 62.5f, 804.5f, 358.15f, 19, 9.5f, 0 },
        { "odd fractions", 13.37f, 101.71f, 77.3f, 41.9f, 11.3f, 0 },
        { "odd fractions, bordered", 13.37f, 101.71f, 77.3f, 41.9f, 11.3f, 3.3f },
        { "tall, small corners", 300.25f, 12.75f, 30, 400, 3, 0 },
        { "far from the origin", 1500.5f, 2200.25f, 200, 90, 25, 4 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_pieces_cover_each_pixel_raylib_covers_once_and_no_other(string name, float x, float y, float width, float height, float radius, float border)
    {
        var rect = new Rectangle(x, y, width, height);
        var roundness = radius * 2 / MathF.Min(width, height);
        var shape = border > 0
            ? RoundedShape.TryBorder(rect, roundness, border, out var b) ? b : throw new InvalidOperationException(name)
            : RoundedShape.TryFill(rect, roundness, out var f) ? f : throw new InvalidOperationException(name);
        var raylib = border > 0 ? RaylibBorder(rect, roundness, border) : RaylibFill(rect, roundness);
        var (left, top) = ((int)MathF.Floor(x - border) - 2, (int)MathF.Floor(y - border) - 2);
        var (columns, rows) = ((int)MathF.Ceiling(width + 2 * border) + 5, (int)MathF.Ceiling(height + 2 * border) + 5);

        var wanted = new int[columns, rows];
        foreach (var triangle in raylib) Rasterise(triangle, left, top, wanted);
        var drawn = new int[columns, rows];
        foreach (var corner in new[] { Corner.TopLeft, Corner.TopRight, Corner.BottomRight, Corner.BottomLeft })
        {
            var (mask, cx, cy) = shape.CornerAt(corner);
            var pixels = mask.Pixels();
            for (var j = 0; j < mask.Height; j++)
            for (var i = 0; i < mask.Width; i++)
                if (pixels[(j * mask.Width + i) * 4 + 3] > 0) drawn[cx + i - left, cy + j - top]++;
        }
        for (var band = 0; band < shape.BandCount; band++)
            foreach (var triangle in Quad(shape.Band(band))) Rasterise(triangle, left, top, drawn);

        // The same shape drawn whole from one mask, made where it lies at the origin and moved back.
        var whole = new int[columns, rows];
        var (atOrigin, dx, dy) = shape.AtOrigin();
        var (wx, wy, ww, wh) = atOrigin.Bounds;
        var wholePixels = atOrigin.Pixels();
        for (var j = 0; j < wh; j++)
        for (var i = 0; i < ww; i++)
            if (wholePixels[(j * ww + i) * 4 + 3] > 0) whole[dx + wx + i - left, dy + wy + j - top]++;

        Assert.True(wanted.Cast<int>().Count(c => c > 0) > 0, name);
        var wrong = new List<string>();
        for (var j = 0; j < rows; j++)
        for (var i = 0; i < columns; i++)
        {
            var want = Math.Min(1, wanted[i, j]);
            if (drawn[i, j] != want) wrong.Add($"({left + i}, {top + j}): pieces {drawn[i, j]}x, raylib {wanted[i, j]}x");
            if (whole[i, j] != want) wrong.Add($"({left + i}, {top + j}): whole {whole[i, j]}x, raylib {wanted[i, j]}x");
        }
        Assert.True(wrong.Count == 0, $"{name}: {wrong.Count} pixels differ: {string.Join("; ", wrong.Take(8))}");
    }

    [Theory]
    [InlineData(0f, 100f, 40f, 0f)]
    [InlineData(0.5f, 0.5f, 40f, 0f)]
    [InlineData(0.5f, 100f, 40f, 1f)]
    [InlineData(0.5f, 100f, 40f, 0.5f)]
    public void Square_corners_specks_and_hairlines_are_left_to_raylib(float roundness, float size, float other, float border)
    {
        var rect = new Rectangle(10, 10, size, other);
        Assert.False(border > 0 ? RoundedShape.TryBorder(rect, roundness, border, out _) : RoundedShape.TryFill(rect, roundness, out _));
    }

    private readonly record struct Point(float X, float Y);

    private readonly record struct Triangle(Point A, Point B, Point C);

    /// <summary>raylib's filled rounded rectangle: four fans of triangles and five rectangles.</summary>
    private static List<Triangle> RaylibFill(Rectangle rec, float roundness)
    {
        var radius = rec.Width > rec.Height ? rec.Height * roundness / 2 : rec.Width * roundness / 2;
        var (x0, x1) = (rec.X + radius, rec.X + rec.Width - radius);
        var (y0, y1) = (rec.Y + radius, rec.Y + rec.Height - radius);
        var triangles = new List<Triangle>();
        foreach (var (center, start) in Centers(x0, x1, y0, y1))
            for (var i = 0; i < CornerMask.Segments; i++)
                triangles.Add(new Triangle(center, Rim(center, start, i, radius), Rim(center, start, i + 1, radius)));
        triangles.AddRange(Quad(new Edges(x0, rec.Y, x1, y0)));
        triangles.AddRange(Quad(new Edges(rec.X, y0, rec.X + rec.Width, y1)));
        triangles.AddRange(Quad(new Edges(x0, y1, x1, rec.Y + rec.Height)));
        return triangles;
    }

    /// <summary>raylib's thick border round a rounded rectangle: four rings of quads and four rectangles.</summary>
    private static List<Triangle> RaylibBorder(Rectangle rec, float roundness, float thick)
    {
        var radius = rec.Width > rec.Height ? rec.Height * roundness / 2 : rec.Width * roundness / 2;
        var outer = radius + thick;
        var (x0, x1) = (rec.X + radius, rec.X + rec.Width - radius);
        var (y0, y1) = (rec.Y + radius, rec.Y + rec.Height - radius);
        var triangles = new List<Triangle>();
        foreach (var (center, start) in Centers(x0, x1, y0, y1))
            for (var i = 0; i < CornerMask.Segments; i++)
            {
                var (i0, i1) = (Rim(center, start, i, radius), Rim(center, start, i + 1, radius));
                var (o0, o1) = (Rim(center, start, i, outer), Rim(center, start, i + 1, outer));
                triangles.Add(new Triangle(i0, i1, o1));
                triangles.Add(new Triangle(i0, o1, o0));
            }
        var (right, bottom) = (rec.X + rec.Width, rec.Y + rec.Height);
        triangles.AddRange(Quad(new Edges(x0, rec.Y - thick, x1, rec.Y)));
        triangles.AddRange(Quad(new Edges(right, y0, right + thick, y1)));
        triangles.AddRange(Quad(new Edges(x0, bottom, x1, bottom + thick)));
        triangles.AddRange(Quad(new Edges(rec.X - thick, y0, rec.X, y1)));
        return triangles;
    }

    private static (Point Center, float Start)[] Centers(float x0, float x1, float y0, float y1) =>
        [(new Point(x0, y0), 180), (new Point(x1, y0), 270), (new Point(x1, y1), 0), (new Point(x0, y1), 90)];

    /// <summary>A point of a corner's rim, in raylib's float arithmetic.</summary>
    private static Point Rim(Point center, float start, int step, float radius)
    {
        var angle = MathF.PI / 180f * (start + 90f / CornerMask.Segments * step);
        return new Point(center.X + MathF.Cos(angle) * radius, center.Y + MathF.Sin(angle) * radius);
    }

    private static Triangle[] Quad(Edges e)
    {
        if (e.IsEmpty) return [];
        var (a, b, c, d) = (new Point(e.Left, e.Top), new Point(e.Left, e.Bottom), new Point(e.Right, e.Bottom), new Point(e.Right, e.Top));
        return [new Triangle(a, b, c), new Triangle(a, c, d)];
    }

    /// <summary>Counts the pixels whose centres the triangle covers, on the 1/256 grid with the window's fill rule.</summary>
    private static void Rasterise(Triangle t, int left, int top, int[,] counts)
    {
        var v = new[] { t.A, t.B, t.C }.Select(p => (X: Snap(p.X), Y: Snap(p.Y))).ToArray();
        var area = (v[1].X - v[0].X) * (v[2].Y - v[0].Y) - (v[1].Y - v[0].Y) * (v[2].X - v[0].X);
        if (area == 0) return;
        if (area < 0) (v[1], v[2]) = (v[2], v[1]);
        for (var j = 0; j < counts.GetLength(1); j++)
        for (var i = 0; i < counts.GetLength(0); i++)
        {
            var (px, py) = ((left + i) * 256L + 128, (top + j) * 256L + 128);
            var inside = true;
            for (var k = 0; k < 3 && inside; k++)
            {
                var (a, b) = (v[k], v[(k + 1) % 3]);
                var (ex, ey) = (b.X - a.X, b.Y - a.Y);
                var side = ex * (py - a.Y) - ey * (px - a.X);
                // With the vertices turning this way the inside is where side > 0; its inward normal is (-ey, ex).
                inside = side > 0 || side == 0 && (ey == 0 ? ex < 0 : -ey > 0);
            }
            if (inside) counts[i, j]++;
        }
    }

    private static long Snap(float v) => (long)Math.Round(v * 256.0, MidpointRounding.ToEven);
}
