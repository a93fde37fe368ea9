using System.Numerics;

namespace Isle.Engine.Ui;

/// <summary>
/// The part of a filled image that shows, in the image's unit square: (0, 0) its lower-left
/// corner, (1, 1) its upper-right corner.
/// </summary>
public static class FillGeometry
{
    private static readonly float[] CornerAngles = [45f, 135f, 225f, 315f];

    /// <summary>The uncovered rectangle of a horizontal or vertical fill, as its two corners.</summary>
    public static (Vector2 Min, Vector2 Max) LinearPart(ImageFill fill)
    {
        var a = fill.Amount;
        var fromEnd = fill.Origin == 1;
        return fill.Method == FillMethod.Vertical
            ? (new Vector2(0, fromEnd ? 1 - a : 0), new Vector2(1, fromEnd ? 1 : a))
            : (new Vector2(fromEnd ? 1 - a : 0, 0), new Vector2(fromEnd ? 1 : a, 1));
    }

    /// <summary>
    /// The uncovered part of a radial fill as a fan: the centre first, then the points along the
    /// square's edge in the order the sweep passes them. Empty when nothing shows.
    /// </summary>
    public static List<Vector2> RadialFan(ImageFill fill)
    {
        var fan = new List<Vector2>();
        if (fill.Amount <= 0) return fan;
        var start = fill.Origin switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => 270f,
        };
        var sweep = fill.Amount * 360f;
        var direction = fill.Clockwise ? -1f : 1f;
        fan.Add(new Vector2(0.5f, 0.5f));
        fan.Add(EdgePoint(start));
        var corners = CornerAngles
            .Select(c => (Angle: c, Travel: Normalize((c - start) * direction)))
            .Where(c => c.Travel > 0 && c.Travel < sweep)
            .OrderBy(c => c.Travel);
        foreach (var corner in corners) fan.Add(EdgePoint(corner.Angle));
        fan.Add(EdgePoint(start + direction * sweep));
        return fan;
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> (0 right, counter-clockwise) leaves the unit square.</summary>
    private static Vector2 EdgePoint(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return Vector2.Clamp(new Vector2(0.5f, 0.5f) + d * reach, Vector2.Zero, Vector2.One);
    }

    private static float Normalize(float degrees)
    {
        var d = degrees % 360f;
        return d < 0 ? d + 360f : d;
    }
}
