using System.Numerics;
using System.Runtime.InteropServices;

namespace Isle.Engine.Rendering;

/// <summary>
/// A frame's opaque meshes packed into as few batches as 16-bit indices allow (at most
/// <see cref="MaxVertices"/> vertices each): every vertex already in render space and already
/// shaded as the lighting shader would shade it (vertex colour times material colour, times the
/// ambient plus the sun as far as the surface faces it unless unlit, plus emission), and only the
/// triangles that face the eye. The meshes are faceted, so shading each corner is shading each
/// face: a batch is one draw call with no lighting left for the GPU. Arrays are kept between frames.
/// </summary>
public sealed class MergedGeometry
{
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly List<MergedBatch> _pool = new();
    private readonly List<MergedBatch> _batches = new();

    public IReadOnlyList<MergedBatch> Batches => _batches;

    /// <param name="eye">The camera's position in world space: triangles turned away from it are left out.</param>
    public void Build(IReadOnlyList<RenderQueue.MeshItem> items, Lighting lighting, Vector3 eye)
    {
        _batches.Clear();
        var eyeInRender = RenderSpace.Point(eye);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            BatchFor(item.Mesh.Vertices.Length).Append(item, lighting, eyeInRender);
        }
    }

    /// <summary>The last batch while it has room for <paramref name="vertices"/> more; a new one otherwise.</summary>
    private MergedBatch BatchFor(int vertices)
    {
        if (_batches.Count > 0 && _batches[^1].VertexCount + vertices <= MaxVertices) return _batches[^1];
        if (_pool.Count == _batches.Count) _pool.Add(new MergedBatch());
        var opened = _pool[_batches.Count];
        opened.Clear();
        _batches.Add(opened);
        return opened;
    }
}

/// <summary>A vertex in render space with its shaded colour as bytes (red, green, blue, alpha).</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct MergedVertex
{
    public const int Size = 16;

    public Vector3 Position;
    public byte R, G, B, A;
}

/// <summary>Shaded vertices and the 16-bit indices of their front-facing triangles, drawn in one call.</summary>
public sealed class MergedBatch
{
    private MergedVertex[] _vertices = new MergedVertex[1024];
    private ushort[] _indices = new ushort[1536];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<MergedVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, IndexCount);

    internal void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    internal void Append(RenderQueue.MeshItem item, Lighting lighting, Vector3 eye)
    {
        var mesh = item.Mesh;
        var first = VertexCount;
        var source = mesh.Vertices;
        Grow(ref _vertices, first + source.Length);
        Grow(ref _indices, IndexCount + mesh.Indices.Length);
        var material = item.Material;
        var world = item.World;
        var toRender = world * RenderSpace.FromWorld;
        var tint = AsVector(material.Color);
        var emission = AsVector(material.Emission) with { W = 0 };
        var ambient = AsVector(lighting.Ambient) with { W = 1 };
        var sun = AsVector(lighting.Light) with { W = 0 };
        var toSun = -lighting.Direction;
        var unlit = material.Unlit;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var vertices = _vertices.AsSpan(first, source.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            ref var v = ref vertices[i];
            v.Position = Vector3.Transform(source[i], toRender);
            var color = AsVector(colors[i]) * tint;
            if (!unlit)
            {
                var normal = Vector3.TransformNormal(normals[i], world);
                var length = normal.Length();
                var facing = length > 0 ? MathF.Max(Vector3.Dot(normal, toSun) / length, 0f) : 0f;
                color *= ambient + sun * facing;
            }
            var bytes = Vector4.Clamp((color + emission) * 255f + new Vector4(0.5f), Vector4.Zero, new Vector4(255f));
            v.R = (byte)bytes.X;
            v.G = (byte)bytes.Y;
            v.B = (byte)bytes.Z;
            v.A = (byte)bytes.W;
        }
        IndexCount += FrontTriangles(mesh.Indices, vertices, first, eye, _indices.AsSpan(IndexCount));
        VertexCount += source.Length;
    }

    private static Vector4 AsVector(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Writes the triangles of <paramref name="from"/> that face <paramref name="eye"/> into
    /// <paramref name="to"/>, offset by <paramref name="first"/>, and returns how many indices it wrote.
    /// The mirror into render space reversed their winding, so two corners swap back; a triangle then
    /// faces the eye when it turns counter-clockwise as seen from it, as the GPU would judge.
    /// </summary>
    private static int FrontTriangles(ushort[] from, ReadOnlySpan<MergedVertex> vertices, int first, Vector3 eye, Span<ushort> to)
    {
        var written = 0;
        for (var i = 0; i + 2 < from.Length; i += 3)
        {
            int a = from[i], b = from[i + 2], c = from[i + 1];
            var pa = vertices[a].Position;
            var facing = Vector3.Cross(vertices[b].Position - pa, vertices[c].Position - pa);
            if (Vector3.Dot(facing, eye - pa) <= 0) continue;
            to[written++] = (ushort)(first + a);
            to[written++] = (ushort)(first + b);
            to[written++] = (ushort)(first + c);
        }
        return written;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed <= array.Length) return;
        Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
