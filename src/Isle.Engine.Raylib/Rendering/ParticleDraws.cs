using System.Numerics;
using Isle.Engine.Effects;
using Raylib_cs;

namespace Isle.Engine.Rendering.Raylib;

/// <summary>
/// Draws a frame's sparks as <see cref="ParticleGeometry"/> batches, one call each, blended over what
/// is already drawn. They are placed with the view and projection raylib's own batch uses, summed as
/// it sums them, so they fill the pixels cubes drawn one by one through raylib would.
/// </summary>
internal sealed unsafe class ParticleDraws(Shader shader) : IDisposable
{
    private readonly ParticleGeometry _geometry = new();
    private readonly List<BatchBuffers> _buffers = new();

    public void Draw(IReadOnlyList<ParticleEffect> effects, Vector3 eye)
    {
        _geometry.Build(effects, eye);
        var batches = _geometry.Batches;
        if (batches.Count == 0) return;
        // Anything raylib has gathered in its own batch goes first, as it would with its own cube calls.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], RaylibProduct(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        for (var i = 0; i < batches.Count; i++)
        {
            if (_buffers.Count == i) _buffers.Add(new BatchBuffers(shader));
            _buffers[i].Draw(batches[i]);
        }
        Rlgl.DisableShader();
    }

    /// <summary><paramref name="first"/> then <paramref name="then"/> (column vectors), each element summed in the order raylib's own matrix product sums it.</summary>
    private static Matrix4x4 RaylibProduct(Matrix4x4 first, Matrix4x4 then)
    {
        var result = new Matrix4x4();
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                var sum = then[row, 0] * first[0, column];
                sum += then[row, 1] * first[1, column];
                sum += then[row, 2] * first[2, column];
                sum += then[row, 3] * first[3, column];
                result[row, column] = sum;
            }
        }
        return result;
    }

    public void Dispose()
    {
        foreach (var buffers in _buffers) buffers.Dispose();
        _buffers.Clear();
    }
}
