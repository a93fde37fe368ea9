using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Game.Content.Units;

/// <summary>
/// Builds one flat-shaded, indexed figure part from a few convex solids: boxes (turned or tapered)
/// and low prisms. Every face is wound to face away from its solid's centre, so solids can be
/// placed and turned freely.
/// </summary>
internal sealed class PartBuilder
{
    private readonly MeshBuilder _mesh = new();

    /// <summary>A box centred on <paramref name="center"/>, turned by <paramref name="rotation"/>; the top and the front (+Z) may take their own colours.</summary>
    public PartBuilder Box(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null, Color? top = null, Color? front = null) =>
        Frustum(center, new Vector2(size.X, size.Z), new Vector2(size.X, size.Z), size.Y, color, rotation, top, front);

    /// <summary>
    /// A box whose bottom and top rectangles differ (x by z), <paramref name="height"/> tall, centred
    /// on <paramref name="center"/> and turned by <paramref name="rotation"/>; the top and the front (+Z) may take their own colours.
    /// </summary>
    public PartBuilder Frustum(Vector3 center, Vector2 bottom, Vector2 top, float height, Color color, Quaternion? rotation = null, Color? topColor = null, Color? frontColor = null)
    {
        var turn = rotation ?? Quaternion.Identity;
        Vector3 P(Vector2 half, float x, float y, float z) => center + Vector3.Transform(new Vector3(x * half.X, y * height / 2, z * half.Y), turn);
        var b = bottom / 2;
        var t = top / 2;
        Vector3[] lower = [P(b, -1, -1, -1), P(b, 1, -1, -1), P(b, 1, -1, 1), P(b, -1, -1, 1)];
        Vector3[] upper = [P(t, -1, 1, -1), P(t, 1, 1, -1), P(t, 1, 1, 1), P(t, -1, 1, 1)];
        Quad(upper[0], upper[1], upper[2], upper[3], topColor ?? color, center);
        Quad(lower[0], lower[1], lower[2], lower[3], color, center);
        for (var i = 0; i < 4; i++)
        {
            var next = (i + 1) % 4;
            // The third side runs along +Z.
            Quad(lower[i], lower[next], upper[next], upper[i], i == 2 ? frontColor ?? color : color, center);
        }
        return this;
    }

    /// <summary>A closed prism of <paramref name="sides"/> flat sides from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public PartBuilder Prism(Vector3 from, Vector3 to, float radius, int sides, Color color, Color? capColor = null)
    {
        var axis = Vector3.Normalize(to - from);
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var up = Vector3.Cross(side, axis);
        var center = (from + to) / 2;
        var ringA = new Vector3[sides];
        var ringB = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var angle = MathF.Tau * i / sides;
            var offset = (side * MathF.Cos(angle) + up * MathF.Sin(angle)) * radius;
            ringA[i] = from + offset;
            ringB[i] = to + offset;
        }
        for (var i = 0; i < sides; i++)
        {
            var next = (i + 1) % sides;
            Quad(ringA[i], ringA[next], ringB[next], ringB[i], color, center);
        }
        Cap(ringA, capColor ?? color, center);
        Cap(ringB, capColor ?? color, center);
        return this;
    }

    public Mesh Build(string name) => _mesh.Build(name);

    /// <summary>A flat polygon closed as a fan from its first corner, facing away from <paramref name="inside"/>.</summary>
    private void Cap(Vector3[] ring, Color color, Vector3 inside)
    {
        for (var i = 1; i + 1 < ring.Length; i++) Triangle(ring[0], ring[i], ring[i + 1], color, inside);
    }

    /// <summary>A flat four-cornered face sharing its corners between its two triangles.</summary>
    private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 inside)
    {
        var cross = Vector3.Cross(c - a, d - b);
        if (cross.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(cross, (a + b + c + d) / 4 - inside) < 0)
        {
            (b, d) = (d, b);
            cross = -cross;
        }
        var normal = Vector3.Normalize(cross);
        var ia = _mesh.AddVertex(a, normal, color);
        var ib = _mesh.AddVertex(b, normal, color);
        var ic = _mesh.AddVertex(c, normal, color);
        var id = _mesh.AddVertex(d, normal, color);
        _mesh.AddTriangle(ia, ib, ic);
        _mesh.AddTriangle(ia, ic, id);
    }

    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 inside)
    {
        var cross = Vector3.Cross(b - a, c - a);
        if (cross.LengthSquared() < 1e-14f) return;
        var outward = (a + b + c) / 3 - inside;
        if (Vector3.Dot(cross, outward) < 0)
        {
            (b, c) = (c, b);
            cross = -cross;
        }
        var normal = Vector3.Normalize(cross);
        _mesh.AddTriangle(_mesh.AddVertex(a, normal, color), _mesh.AddVertex(b, normal, color), _mesh.AddVertex(c, normal, color));
    }
}
