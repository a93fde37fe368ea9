using Raylib_cs;

namespace Isle.Engine.Rendering.Raylib;

/// <summary>
/// One <see cref="MergedBatch"/>'s vertex array on the GPU: its vertex and index buffers, refilled
/// at every draw and grown as needed. A vertex is a position and a colour, at the places both
/// <see cref="ShadedVertexShader"/> variants take them.
/// </summary>
internal sealed unsafe class BatchBuffers(Shader shader) : IDisposable
{
    private const int Float = 0x1406;
    private const int UnsignedByte = 0x1401;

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
