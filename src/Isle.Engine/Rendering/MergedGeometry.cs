using System.Numerics;
using System.Runtime.InteropServices;

namespace Isle.Engine.Rendering;

/// <summary>
/// A frame's opaque meshes packed into as few batches as 16-bit indices allow (at most
/// <see cref="MaxVertices"/> vertices each): every vertex already in render space and already
/// shaded as the lighting shader would shade it (vertex colour times material colour, times the
/// ambient plus the sun as far as the surface faces it unless unlit, plus emission), and only the
/// triangles that face the eye, with their corners. The meshes are faceted, so each face is shaded
/// once for all its corners: a batch is one draw call with no lighting left for the GPU. Hatched
/// meshes go to batches of their own, whose stripes the GPU lays. Arrays are kept between frames.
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
            BatchFor(item.Mesh.Vertices.Length, item.Material.Hatched).Append(item, lighting, eyeInRender);
        }
    }

    /// <summary>The last batch of that kind while it has room for <paramref name="vertices"/> more; a new one otherwise.</summary>
    private MergedBatch BatchFor(int vertices, bool hatched)
    {
        for (var i = _batches.Count - 1; i >= 0; i--)
        {
            if (_batches[i].Hatched != hatched) continue;
            if (_batches[i].VertexCount + vertices <= MaxVertices) return _batches[i];
            break;
        }
        if (_pool.Count == _batches.Count) _pool.Add(new MergedBatch());
        var opened = _pool[_batches.Count];
        opened.Open(hatched);
        _batches.Add(opened);
        return opened;
    }
}

/// <summary>A vertex in render space with its shaded colour.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct MergedVertex
{
    public const int Size = 16;

    public Vector3 Position;
    public Rgba8 Color;
}

/// <summary>A colour as four bytes: red, green, blue, alpha.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public readonly record struct Rgba8(byte R, byte G, byte B, byte A);

/// <summary>
/// The front-facing triangles of a frame's meshes with their shaded corners, drawn in one call:
/// only corners of kept triangles are written, so the GPU never handles a turned-away face's.
/// </summary>
public sealed class MergedBatch
{
    private MergedVertex[] _vertices = new MergedVertex[1024];
    private Rgba8[] _facetColors = new Rgba8[64];
    private Vector3[] _placed = new Vector3[256];
    private int[] _kept = new int[256];
    private ushort[] _indices = new ushort[1536];

    /// <summary>Its meshes' materials are hatched: the GPU darkens them in stripes laid in world space.</summary>
    public bool Hatched { get; private set; }

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<MergedVertex> Vertices => _vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, IndexCount);

    internal void Open(bool hatched)
    {
        Hatched = hatched;
        VertexCount = 0;
        IndexCount = 0;
    }

    internal void Append(RenderQueue.MeshItem item, Lighting lighting, Vector3 eye)
    {
        var mesh = item.Mesh;
        var source = mesh.Vertices;
        Grow(ref _vertices, VertexCount + source.Length);
        Grow(ref _indices, IndexCount + mesh.Indices.Length);
        Grow(ref _placed, source.Length);
        Grow(ref _kept, source.Length);
        var facets = mesh.Facets;
        ShadeFacets(facets, item, lighting);
        var toRender = item.World * RenderSpace.FromWorld;
        for (var i = 0; i < source.Length; i++) _placed[i] = Vector3.Transform(source[i], toRender);
        Array.Fill(_kept, -1, 0, source.Length);
        var ofVertex = facets.OfVertex;
        var from = mesh.Indices;
        for (var t = 0; t + 2 < from.Length; t += 3)
        {
            // The mirror into render space reversed the winding: two corners swap back. A triangle
            // then faces the eye when it turns counter-clockwise as seen from it, as the GPU judges.
            int a = from[t], b = from[t + 2], c = from[t + 1];
            var pa = _placed[a];
            if (Vector3.Dot(Vector3.Cross(_placed[b] - pa, _placed[c] - pa), eye - pa) <= 0) continue;
            Keep(a, ofVertex);
            Keep(b, ofVertex);
            Keep(c, ofVertex);
        }
    }

    /// <summary>Adds corner <paramref name="vertex"/> of a kept triangle, and the vertex itself the first time one of its triangles is kept.</summary>
    private void Keep(int vertex, ushort[] ofVertex)
    {
        var index = _kept[vertex];
        if (index < 0)
        {
            index = _kept[vertex] = VertexCount++;
            _vertices[index] = new MergedVertex { Position = _placed[vertex], Color = _facetColors[ofVertex[vertex]] };
        }
        _indices[IndexCount++] = (ushort)index;
    }

    /// <summary>Shades each of the mesh's facets as the item shows it, into <see cref="_facetColors"/>.</summary>
    private void ShadeFacets(MeshFacets facets, RenderQueue.MeshItem item, Lighting lighting)
    {
        var material = item.Material;
        var tint = AsVector(material.Color);
        var emission = AsVector(material.Emission) with { W = 0 };
        var ambient = AsVector(lighting.Ambient) with { W = 1 };
        var sun = AsVector(lighting.Light) with { W = 0 };
        var toSun = -lighting.Direction;
        var normals = facets.Normals;
        var colors = facets.Colors;
        Grow(ref _facetColors, normals.Length);
        for (var f = 0; f < normals.Length; f++)
        {
            var color = AsVector(colors[f]) * tint;
            if (!material.Unlit)
            {
                var normal = Vector3.TransformNormal(normals[f], item.World);
                var length = normal.Length();
                var facing = length > 0 ? MathF.Max(Vector3.Dot(normal, toSun) / length, 0f) : 0f;
                color *= ambient + sun * facing;
            }
            var bytes = Vector4.Clamp((color + emission) * 255f + new Vector4(0.5f), Vector4.Zero, new Vector4(255f));
            _facetColors[f] = new Rgba8((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
        }
    }

    private static Vector4 AsVector(Color color) => new(color.R, color.G, color.B, color.A);

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed <= array.Length) return;
        Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
