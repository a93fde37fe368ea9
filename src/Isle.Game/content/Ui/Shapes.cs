using System.Numerics;

namespace Isle.Game.Content.Ui;

/// <summary>Signed distances to simple shapes, in pixels: negative inside, positive outside.</summary>
public static class Shapes
{
    public static Func<Vector2, float> Circle(Vector2 center, float radius) => p => Vector2.Distance(p, center) - radius;

    /// <summary>A box of half-size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static Func<Vector2, float> RoundedBox(Vector2 center, Vector2 half, float radius) => p =>
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    };

    /// <summary>A line from <paramref name="a"/> to <paramref name="b"/> with round ends, <paramref name="width"/> thick.</summary>
    public static Func<Vector2, float> Segment(Vector2 a, Vector2 b, float width) => p =>
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - width / 2;
    };

    /// <summary>A closed polygon (any shape that does not cross itself), corners in order.</summary>
    public static Func<Vector2, float> Polygon(params Vector2[] corners) => p =>
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(p, a + ab * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * ab.X) inside = !inside;
        }
        return inside ? -nearest : nearest;
    };

    /// <summary>The band <paramref name="width"/> wide along the outline of a shape.</summary>
    public static Func<Vector2, float> Outline(Func<Vector2, float> shape, float width) => p => MathF.Abs(shape(p)) - width / 2;

    /// <summary>The part of <paramref name="shape"/> outside <paramref name="hole"/>.</summary>
    public static Func<Vector2, float> Minus(Func<Vector2, float> shape, Func<Vector2, float> hole) => p => MathF.Max(shape(p), -hole(p));

    /// <summary>Where either shape is.</summary>
    public static Func<Vector2, float> Union(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Min(a(p), b(p));

    /// <summary>
    /// A ring of radius <paramref name="radius"/> and <paramref name="width"/> thick, kept only at
    /// angles between <paramref name="fromDegrees"/> and <paramref name="toDegrees"/>, measured
    /// from straight up, turning clockwise on the picture; the ends are round.
    /// </summary>
    public static Func<Vector2, float> Arc(Vector2 center, float radius, float width, float fromDegrees, float toDegrees)
    {
        var from = PointAt(center, radius, fromDegrees);
        var to = PointAt(center, radius, toDegrees);
        var start = Turn(fromDegrees);
        var stop = Turn(toDegrees);
        return p =>
        {
            var angle = Turn(AngleOf(p - center));
            var onArc = start <= stop ? angle >= start && angle <= stop : angle >= start || angle <= stop;
            if (onArc) return MathF.Abs(Vector2.Distance(p, center) - radius) - width / 2;
            return MathF.Min(Vector2.Distance(p, from), Vector2.Distance(p, to)) - width / 2;
        };
    }

    /// <summary>The point <paramref name="radius"/> from <paramref name="center"/> at <paramref name="degrees"/> clockwise from straight up.</summary>
    public static Vector2 PointAt(Vector2 center, float radius, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        return center + new Vector2(MathF.Sin(r), -MathF.Cos(r)) * radius;
    }

    /// <summary>An angle as degrees from 0 up to 360.</summary>
    private static float Turn(float degrees) => (degrees % 360f + 360f) % 360f;

    /// <summary>The direction's angle in degrees clockwise from straight up, −180 to 180.</summary>
    public static float AngleOf(Vector2 direction) => MathF.Atan2(direction.X, -direction.Y) * 180f / MathF.PI;
}
