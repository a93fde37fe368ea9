/*
 * Collects vertices and triangle indices in memory until Build copies them into a Mesh. Boxes and
 * prism sides are made of quads, while balls and prism caps are made of single triangles; all of
 * them end in AddVertex and the index overload of AddTriangle. Faces do not share vertices, since
 * each corner carries its own face's normal. Shapes can be added in any order and pile up in one
 * mesh.
 */
using System.Numerics;

namespace Isle.Engine.Rendering;

/// <summary>Accumulates flat-shaded, coloured triangles into an indexed <see cref="Mesh"/>.</summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// Entry i of the positions, normals and colours describes vertex i, so the three lists must
    /// grow together.
    /// </summary>
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();
    private readonly List<ushort> _indices = new();

    public int VertexCount => _vertices.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public ushort AddVertex(Vector3 position, Vector3 normal, Color color)
    {
        // Checked before anything is added, so a refused vertex leaves the lists equally long. The
        // highest index handed out is 65534.
        if (_vertices.Count >= ushort.MaxValue) throw new InvalidOperationException("a mesh holds at most 65535 vertices");
        _vertices.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        return (ushort)(_vertices.Count - 1);
    }

    /// <summary>
    /// Indices are stored unchecked, three per triangle; pass values returned by AddVertex on this
    /// builder.
    /// </summary>
    public void AddTriangle(ushort a, ushort b, ushort c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>A flat triangle, counter-clockwise seen from the side it faces.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = Normal(a, b, c);
        AddTriangle(AddVertex(a, n, color), AddVertex(b, n, color), AddVertex(c, n, color));
    }

    /// <summary>A flat quad a-b-c-d, counter-clockwise seen from the side it faces.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        // Taken from the first three corners only, so d should lie in their plane.
        var n = Normal(a, b, c);
        var ia = AddVertex(a, n, color);
        var ib = AddVertex(b, n, color);
        var ic = AddVertex(c, n, color);
        var id = AddVertex(d, n, color);
        // Split along the a-c diagonal: on an empty builder the indices are 0, 1, 2 and 0, 2, 3.
        AddTriangle(ia, ib, ic);
        AddTriangle(ia, ic, id);
    }

    /// <summary>An axis-aligned box centred on <paramref name="center"/>; the top face may take its own colour.</summary>
    public void AddBox(Vector3 center, Vector3 size, Color sides, Color? top = null, Color? bottom = null)
    {
        var h = size / 2;
        // Turns corner signs into a position: with size (2, 4, 6) around the origin, P(-1, 1, 1)
        // is (-1, 2, 3).
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), top ?? sides);
        AddQuad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), bottom ?? sides);
        AddQuad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), sides);
        AddQuad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), sides);
        AddQuad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), sides);
        AddQuad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), sides);
    }

    /// <summary>A closed prism around the Y axis with <paramref name="segments"/> flat sides.</summary>
    public void AddPrism(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int segments, Color color)
    {
        var top = baseCenter + new Vector3(0, height, 0);
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1));
            var b0 = baseCenter + d0 * bottomRadius;
            var b1 = baseCenter + d1 * bottomRadius;
            var t0 = top + d0 * topRadius;
            var t1 = top + d1 * topRadius;
            AddQuad(b1, b0, t0, t1, color);
            // At radius 0 the rim shrinks to the centre point, so a cap would have no area and is
            // skipped.
            if (topRadius > 0) AddTriangle(top, t1, t0, color);
            if (bottomRadius > 0) AddTriangle(baseCenter, b0, b1, color);
        }
    }

    /// <summary>A low-poly ball (an octahedron split once: 32 faces).</summary>
    public void AddBall(Vector3 center, float radius, Color color)
    {
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ];
        for (var i = 0; i < 4; i++)
        {
            var a = axes[i];
            var b = axes[(i + 1) % 4];
            // Below the equator a and b swap places, which keeps the winding facing outwards.
            AddSplitFace(center, radius, Vector3.UnitY, b, a, color);
            AddSplitFace(center, radius, -Vector3.UnitY, a, b, color);
        }
    }

    /// <summary>
    /// The lists are copied but not emptied, so a later Build also holds the earlier shapes.
    /// </summary>
    public Mesh Build(string name) => new(name, _vertices.ToArray(), _normals.ToArray(), _colors.ToArray(), _indices.ToArray());

    private void AddSplitFace(Vector3 center, float radius, Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        // Pushes a direction out to the sphere; without it the edge midpoints would stay on the
        // octahedron's flat faces.
        Vector3 S(Vector3 v) => center + Vector3.Normalize(v) * radius;
        var ab = (a + b) / 2;
        var bc = (b + c) / 2;
        var ca = (c + a) / 2;
        AddTriangle(S(a), S(ab), S(ca), color);
        AddTriangle(S(ab), S(b), S(bc), color);
        AddTriangle(S(ca), S(bc), S(c), color);
        AddTriangle(S(ab), S(bc), S(ca), color);
    }

    private static Vector3 Normal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        // Coinciding or collinear corners give a cross product near zero, which has no usable
        // direction, so up stands in.
        return n.LengthSquared() < 1e-20f ? Vector3.UnitY : Vector3.Normalize(n);
    }
}
