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
    private readonly MergedGeometry _geometry = new();
    private readonly List<BatchBuffers> _buffers = new();
    private readonly ShadedVertexShader _plain = new(hatched: false);
    private readonly ShadedVertexShader _hatched = new(hatched: true);

    /// <summary>The unhatched shader, which other batches of shaded vertices may share.</summary>
    public Shader PlainShader => _plain.Shader;

    /// <summary>Draw calls of the last frame.</summary>
    public int Calls { get; private set; }

    public void Draw(IReadOnlyList<RenderQueue.MeshItem> opaque, Lighting lighting, Vector3 eye)
    {
        _geometry.Build(opaque, lighting, eye);
        Calls = 0;
        if (opaque.Count == 0) return;
        // Anything raylib has gathered in its own batch goes first, as it would with its own mesh calls.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var mvp = Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview();
        Shader? current = null;
        // Later parts are still being placed while the first are drawn.
        foreach (var batch in _geometry.InDrawingOrder())
        {
            if (batch.IndexCount == 0) continue;
            var shader = (batch.Hatched ? _hatched : _plain).Shader;
            if (current?.Id != shader.Id)
            {
                Rlgl.EnableShader(shader.Id);
                Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
                current = shader;
            }
            // Both shaders take the same attributes at the same places, so a batch's buffers serve either.
            if (_buffers.Count == Calls) _buffers.Add(new BatchBuffers(shader));
            _buffers[Calls++].Draw(batch);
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
}
