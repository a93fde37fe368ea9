using System.Numerics;
using System.Runtime.ExceptionServices;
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
/// Many items are placed in parts, each a run of items in the frame's order: the first on the
/// calling thread, the others on worker threads meanwhile, so the later parts are being placed
/// while the earlier ones are drawn. Drawn in <see cref="InDrawingOrder"/>, the batches give the
/// triangles in the order one pass over the items would.
/// </summary>
public sealed class MergedGeometry
{
    public const int MaxVertices = ushort.MaxValue + 1;

    /// <summary>Fewest items worth a part of their own: for fewer, a worker's start costs more than it saves.</summary>
    private const int ItemsPerPart = 384;

    private readonly Part[] _parts;
    private IReadOnlyList<RenderQueue.MeshItem> _items = [];
    private Lighting _lighting;
    private Vector3 _eyeInRender;
    private bool _firstHatched;
    private int _partCount;

    public MergedGeometry() : this(Math.Clamp(Environment.ProcessorCount / 2, 1, 4)) { }

    /// <param name="maxParts">The most parts the items are placed in at once.</param>
    internal MergedGeometry(int maxParts)
    {
        _parts = new Part[maxParts];
        for (var i = 0; i < maxParts; i++) _parts[i] = new Part(this, i);
    }

    /// <summary>
    /// Starts placing <paramref name="items"/>: the first part at once, the others on workers. The
    /// items and their meshes and materials must not change until <see cref="InDrawingOrder"/> has
    /// been walked to its end.
    /// </summary>
    /// <param name="eye">The camera's position in world space: triangles turned away from it are left out.</param>
    public void Build(IReadOnlyList<RenderQueue.MeshItem> items, Lighting lighting, Vector3 eye)
    {
        _items = items;
        _lighting = lighting;
        _eyeInRender = RenderSpace.Point(eye);
        _firstHatched = items.Count > 0 && items[0].Material.Hatched;
        _partCount = Math.Clamp(items.Count / ItemsPerPart, 1, _parts.Length);
        for (var p = 1; p < _partCount; p++) _parts[p].Queue();
        _parts[0].Queue(onWorker: false);
        _parts[0].Placed();
    }

    /// <summary>
    /// The batches as they are to be drawn: those of the first item's kind (hatched or not) part by
    /// part, then those of the other kind; each part waited for (or placed here, if no worker has
    /// begun it) as it is reached.
    /// </summary>
    public IEnumerable<MergedBatch> InDrawingOrder()
    {
        for (var kind = 0; kind < 2; kind++)
        {
            var hatched = kind == 0 ? _firstHatched : !_firstHatched;
            for (var p = 0; p < _partCount; p++)
            {
                var batches = _parts[p].Placed();
                for (var b = 0; b < batches.Count; b++)
                    if (batches[b].Hatched == hatched) yield return batches[b];
            }
        }
    }

    private void Place(BatchList list, int part)
    {
        list.Clear();
        var to = _items.Count * (part + 1) / _partCount;
        for (var i = _items.Count * part / _partCount; i < to; i++)
        {
            var item = _items[i];
            list.BatchFor(item.Mesh.Vertices.Length, item.Material.Hatched).Append(in item, _lighting, _eyeInRender);
        }
    }

    /// <summary>One run of the items, placed once a frame by whichever thread comes to it first.</summary>
    private sealed class Part(MergedGeometry owner, int index) : IThreadPoolWorkItem
    {
        private const int Waiting = 0;
        private const int Placing = 1;
        private const int Done = 2;

        private readonly BatchList _batches = new();
        private readonly ManualResetEventSlim _done = new(false);
        private int _state = Done;
        private ExceptionDispatchInfo? _failure;

        public void Queue(bool onWorker = true)
        {
            // A frame that failed part-way may have left a worker placing this part.
            if (Volatile.Read(ref _state) == Placing) _done.Wait();
            _done.Reset();
            Volatile.Write(ref _state, Waiting);
            if (onWorker) ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        /// <summary>
        /// Its batches once placed: placed here if no one has begun, else waited for. A failure on a
        /// worker is thrown here, on the drawing thread, where the frame's own failures surface.
        /// </summary>
        public IReadOnlyList<MergedBatch> Placed()
        {
            if (!TryPlace()) _done.Wait();
            if (_failure is { } failure)
            {
                _failure = null;
                failure.Throw();
            }
            return _batches.Batches;
        }

        // A worker that comes to it after the calling thread has placed it finds nothing to do.
        void IThreadPoolWorkItem.Execute() => TryPlace();

        private bool TryPlace()
        {
            if (Interlocked.CompareExchange(ref _state, Placing, Waiting) != Waiting) return false;
            try
            {
                owner.Place(_batches, index);
            }
            catch (Exception e)
            {
                _failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                Volatile.Write(ref _state, Done);
                _done.Set();
            }
            return true;
        }
    }

    /// <summary>Batches in the order they were opened, their arrays kept for the next frame.</summary>
    private sealed class BatchList
    {
        private readonly List<MergedBatch> _pool = new();
        private readonly List<MergedBatch> _batches = new();

        public IReadOnlyList<MergedBatch> Batches => _batches;

        public void Clear() => _batches.Clear();

        /// <summary>The last batch of that kind while it has room for <paramref name="vertices"/> more; a new one otherwise.</summary>
        public MergedBatch BatchFor(int vertices, bool hatched)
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
/// The front-facing triangles of a frame's meshes with their shaded corners, drawn in one call.
/// Each triangle is judged against the eye brought into its mesh's own space, so only corners of
/// kept triangles are placed and written, and only facets with a kept triangle shaded: neither the
/// CPU nor the GPU handles a turned-away face's corners.
/// </summary>
public sealed class MergedBatch
{
    private MergedVertex[] _vertices = new MergedVertex[1024];
    private Rgba8[] _facetColors = new Rgba8[64];
    private bool[] _facetShaded = new bool[64];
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

    internal void Append(in RenderQueue.MeshItem item, Lighting lighting, Vector3 eye)
    {
        var mesh = item.Mesh;
        var source = mesh.Vertices;
        var toRender = item.World * RenderSpace.FromWorld;
        // A flattened placement (a scale of zero) shows no face; a mirroring one turns every face over.
        var side = toRender.GetDeterminant();
        if (side == 0 || !Matrix4x4.Invert(toRender, out var toMesh)) return;
        var eyeInMesh = Vector3.Transform(eye, toMesh);
        var facing = side > 0 ? 1f : -1f;
        Grow(ref _vertices, VertexCount + source.Length);
        Grow(ref _indices, IndexCount + mesh.Indices.Length);
        Grow(ref _kept, source.Length);
        Array.Fill(_kept, -1, 0, source.Length);
        var facets = mesh.Facets;
        Grow(ref _facetColors, facets.Normals.Length);
        Grow(ref _facetShaded, facets.Normals.Length);
        Array.Fill(_facetShaded, false, 0, facets.Normals.Length);
        var surface = new Surface(item, lighting, toRender);
        var planes = mesh.Planes;
        var normals = planes.Normals;
        var offsets = planes.Offsets;
        var from = mesh.Indices;
        for (var k = 0; k < normals.Length; k++)
        {
            // Faces the eye when it turns counter-clockwise as seen from it in render space, as the GPU judges.
            if (facing * (Vector3.Dot(normals[k], eyeInMesh) - offsets[k]) <= 0) continue;
            var t = 3 * k;
            // The mirror into render space reversed the winding: two corners swap back.
            Keep(from[t], source, facets, in surface);
            Keep(from[t + 2], source, facets, in surface);
            Keep(from[t + 1], source, facets, in surface);
        }
    }

    /// <summary>Adds <paramref name="corners"/> and triangles that index them from 0 (<paramref name="triangles"/>, three a triangle).</summary>
    internal void Append(ReadOnlySpan<MergedVertex> corners, ReadOnlySpan<byte> triangles)
    {
        Grow(ref _vertices, VertexCount + corners.Length);
        Grow(ref _indices, IndexCount + triangles.Length);
        corners.CopyTo(_vertices.AsSpan(VertexCount));
        for (var i = 0; i < triangles.Length; i++) _indices[IndexCount + i] = (ushort)(VertexCount + triangles[i]);
        VertexCount += corners.Length;
        IndexCount += triangles.Length;
    }

    /// <summary>
    /// Adds corner <paramref name="vertex"/> of a kept triangle; the first time one of its triangles
    /// is kept the vertex itself is placed, and the first time one of its facet's is, the facet shaded.
    /// </summary>
    private void Keep(int vertex, Vector3[] source, MeshFacets facets, in Surface surface)
    {
        var index = _kept[vertex];
        if (index < 0)
        {
            var facet = facets.OfVertex[vertex];
            if (!_facetShaded[facet])
            {
                _facetColors[facet] = surface.Shade(facets.Normals[facet], facets.Colors[facet]);
                _facetShaded[facet] = true;
            }
            index = _kept[vertex] = VertexCount++;
            _vertices[index] = new MergedVertex { Position = Vector3.Transform(source[vertex], surface.ToRender), Color = _facetColors[facet] };
        }
        _indices[IndexCount++] = (ushort)index;
    }

    /// <summary>How one item shades its facets: its material and the light, and where it is placed.</summary>
    private readonly struct Surface
    {
        private readonly Matrix4x4 _world;
        private readonly Vector4 _tint;
        private readonly Vector4 _emission;
        private readonly Vector4 _ambient;
        private readonly Vector4 _sun;
        private readonly Vector3 _toSun;
        private readonly bool _unlit;

        public Surface(in RenderQueue.MeshItem item, Lighting lighting, in Matrix4x4 toRender)
        {
            var material = item.Material;
            _world = item.World;
            ToRender = toRender;
            _tint = AsVector(material.Color);
            _emission = AsVector(material.Emission) with { W = 0 };
            _ambient = AsVector(lighting.Ambient) with { W = 1 };
            _sun = AsVector(lighting.Light) with { W = 0 };
            _toSun = -lighting.Direction;
            _unlit = material.Unlit;
        }

        public Matrix4x4 ToRender { get; }

        /// <summary>
        /// Vertex colour times material colour, times the ambient plus the sun as far as the facet
        /// faces it unless unlit, plus emission, as the lighting shader shades.
        /// </summary>
        public Rgba8 Shade(Vector3 normal, Color vertexColor)
        {
            var color = AsVector(vertexColor) * _tint;
            if (!_unlit)
            {
                var turned = Vector3.TransformNormal(normal, _world);
                var length = turned.Length();
                var facing = length > 0 ? MathF.Max(Vector3.Dot(turned, _toSun) / length, 0f) : 0f;
                color *= _ambient + _sun * facing;
            }
            var bytes = Vector4.Clamp((color + _emission) * 255f + new Vector4(0.5f), Vector4.Zero, new Vector4(255f));
            return new Rgba8((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
        }
    }

    private static Vector4 AsVector(Color color) => new(color.R, color.G, color.B, color.A);

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed <= array.Length) return;
        Array.Resize(ref array, Math.Max(needed, array.Length * 2));
    }
}
