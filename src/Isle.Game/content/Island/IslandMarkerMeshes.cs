using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Game.Content.Island;

/// <summary>Flat meshes of the tile's markers, wave and effects, lying in the xz plane at height 0.</summary>
internal static class IslandMarkerMeshes
{
    /// <summary>A square of <paramref name="size"/> with a rim band of <paramref name="rimWidth"/>: the rim in one colour, the inside in another.</summary>
    public static Mesh FramedSquare(string name, float size, float rimWidth, Color rim, Color fill)
    {
        var b = new MeshBuilder();
        var outer = size / 2;
        var inner = outer - rimWidth;
        Vector3[] o = [new(-outer, 0, -outer), new(-outer, 0, outer), new(outer, 0, outer), new(outer, 0, -outer)];
        Vector3[] n = [new(-inner, 0, -inner), new(-inner, 0, inner), new(inner, 0, inner), new(inner, 0, -inner)];
        b.AddQuad(n[0], n[1], n[2], n[3], fill);
        for (var k = 0; k < 4; k++)
        {
            var next = (k + 1) % 4;
            b.AddQuad(o[k], o[next], n[next], n[k], rim);
        }
        return b.Build(name);
    }

    /// <summary>
    /// A flat cross of two bars <paramref name="length"/> long and <paramref name="width"/> wide along
    /// the diagonals: the blocked cell's mark, a shape that tells it apart without its colour.
    /// </summary>
    public static Mesh Cross(string name, float length, float width, Color color)
    {
        var b = new MeshBuilder();
        foreach (var angle in new[] { MathF.PI / 4, -MathF.PI / 4 })
        {
            var (sin, cos) = MathF.SinCos(angle);
            Vector3 Turn(float x, float z) => new(x * cos - z * sin, 0, x * sin + z * cos);
            var (hx, hz) = (length / 2, width / 2);
            b.AddQuad(Turn(-hx, -hz), Turn(-hx, hz), Turn(hx, hz), Turn(hx, -hz), color);
        }
        return b.Build(name);
    }

    /// <summary>A flat disc of <paramref name="sides"/> sides.</summary>
    public static Mesh Disc(string name, float radius, int sides, Color color)
    {
        var b = new MeshBuilder();
        for (var k = 0; k < sides; k++)
        {
            var a0 = -MathF.Tau * k / sides;
            var a1 = -MathF.Tau * (k + 1) / sides;
            b.AddTriangle(Vector3.Zero, new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * radius, new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * radius, color);
        }
        return b.Build(name);
    }

    /// <summary>A flat ring between two radii.</summary>
    public static Mesh Ring(string name, float inner, float outer, int sides, Color color)
    {
        var b = new MeshBuilder();
        for (var k = 0; k < sides; k++)
        {
            var d0 = Direction(-MathF.Tau * k / sides);
            var d1 = Direction(-MathF.Tau * (k + 1) / sides);
            b.AddQuad(d0 * inner, d0 * outer, d1 * outer, d1 * inner, color);
        }
        return b.Build(name);
    }

    /// <summary>Low-poly puffs in a row along the bottom (+z) side of a tile, for the side effects.</summary>
    public static Mesh PuffRow(string name, int count, float radius, Color color)
    {
        var b = new MeshBuilder();
        for (var k = 0; k < count; k++)
        {
            var x = -IslandLook.CellSize / 2 + IslandLook.CellSize * (k + 0.5f) / count;
            b.AddBall(new Vector3(x, radius * 0.6f, IslandLook.CellSize / 2 + radius * 0.3f), radius, color);
        }
        return b.Build(name);
    }

    private static Vector3 Direction(float angle) => new(MathF.Cos(angle), 0, MathF.Sin(angle));
}
