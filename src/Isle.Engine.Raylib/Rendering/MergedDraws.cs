using System.Numerics;
using Raylib_cs;

namespace Isle.Engine.Rendering.Raylib;

/// <summary>
/// Draws a frame's opaque meshes as <see cref="MergedGeometry"/> batches: one call per batch, from
/// vertex and index buffers kept on the GPU and refilled every frame (they grow as needed), with
/// blending off, as nothing in them is see-through.
/// </summary>
internal sealed unsafe class MergedDraws : IDisposable
{
    private const int Float = 0x1406;
    private const int UnsignedByte = 0x1401;

    private readonly MergedGeometry _geometry = new();
    private readonly List<GpuBuffers> _buffers = new();
    private readonly ShadedVertexShader _plain = new(hatched: false);
    private readonly ShadedVertexShader _hatched = new(hatched: true);

    /// <summary>Draw calls of the last frame.</summary>
    public int Calls { get; private set; }

    public void Draw(IReadOnlyList<RenderQueue.MeshItem> opaque, Lighting lighting, Vector3 eye)
    {
        _geometry.Build(opaque, lighting, eye);
        var batches = _geometry.Batches;
        Calls = batches.Count;
        if (batches.Count == 0) return;
        // Anything raylib has gathered in its own batch goes first, as it would with its own mesh calls.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var mvp = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview();
        for (var i = 0; i < batches.Count; i++)
        {
            // Both shaders take the same attributes at the same places, so a batch's buffers serve either.
            var shader = (batches[i].Hatched ? _hatched : _plain).Shader;
            if (_buffers.Count == i) _buffers.Add(new GpuBuffers(shader));
            Rlgl.EnableShader(shader.Id);
            Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
            _buffers[i].Draw(batches[i]);
        }
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        foreach (var buffers in _buffers) buffers.Dispose();
        _buffers.Clear();
        _plain.Dispose();
        _hatched.Dispose();
    }

    /// <summary>One batch's vertex array on the GPU: its vertex and index buffers and their capacities.</summary>
    private sealed class GpuBuffers(Shader shader) : IDisposable
    {
        private uint _vao;
        private uint _vertexBuffer;
        private uint _indexBuffer;
        private int _vertexCapacity;
        private int _indexCapacity;

        public void Draw(MergedBatch batch)
        {
            if (batch.VertexCount > _vertexCapacity || batch.IndexCount > _indexCapacity) Reserve(batch.VertexCount, batch.IndexCount);
            fixed (MergedVertex* vertices = batch.Vertices)
                Rlgl.UpdateVertexBuffer(_vertexBuffer, vertices, batch.VertexCount * MergedVertex.Size, 0);
            Rlgl.EnableVertexArray(_vao);
            fixed (ushort* indices = batch.Indices)
                Rlgl.UpdateVertexBufferElements(_indexBuffer, indices, batch.IndexCount * sizeof(ushort), 0);
            Rlgl.DrawVertexArrayElements(0, batch.IndexCount, null);
            Rlgl.DisableVertexArray();
        }

        /// <summary>Buffers with room for at least the given counts (and half as much again), the attributes laid out anew.</summary>
        private void Reserve(int vertices, int indices)
        {
            Unload();
            _vertexCapacity = Math.Max(vertices + vertices / 2, 1024);
            _indexCapacity = Math.Max(indices + indices / 2, 1536);
            _vao = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(_vao);
            _vertexBuffer = Rlgl.LoadVertexBuffer(null, _vertexCapacity * MergedVertex.Size, true);
            Attribute(ShaderLocationIndex.VertexPosition, 3, Float, normalized: false, offset: 0);
            Attribute(ShaderLocationIndex.VertexColor, 4, UnsignedByte, normalized: true, offset: 12);
            _indexBuffer = Rlgl.LoadVertexBufferElement(null, _indexCapacity * sizeof(ushort), true);
            Rlgl.DisableVertexArray();
        }

        private void Attribute(ShaderLocationIndex location, int size, int type, bool normalized, int offset)
        {
            var index = (uint)shader.Locs[(int)location];
            Rlgl.SetVertexAttribute(index, size, type, normalized, MergedVertex.Size, offset);
            Rlgl.EnableVertexAttribute(index);
        }

        private void Unload()
        {
            if (_vao == 0) return;
            Rlgl.UnloadVertexArray(_vao);
            Rlgl.UnloadVertexBuffer(_vertexBuffer);
            Rlgl.UnloadVertexBuffer(_indexBuffer);
            _vao = 0;
        }

        public void Dispose() => Unload();
    }
}
