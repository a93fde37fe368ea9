using System.Numerics;
using Isle.Engine.Effects;

namespace Isle.Engine.Rendering;

/// <summary>
/// A frame's sparks as small unlit cubes, packed into as few batches as 16-bit indices allow: each
/// live particle a cube centred on it, as wide as its size at its age, in its colour at its age,
/// corners in render space. Only the faces turned to the eye are written; each face keeps the two
/// triangles, corners and winding raylib's DrawCube gives it, so the GPU fills the same pixels as it
/// would for the cubes drawn one by one. Cubes keep their effects' and particles' order, which
/// matters where see-through sparks overlap.
/// </summary>
public sealed class ParticleGeometry
{
    /// <summary>A face: the axis it faces along (0 x, 1 y, 2 z), which way, and its six corners as signs of the half size.</summary>
    private readonly record struct Face(int Axis, float Side, Vector3[] Corners);

    private static readonly Face[] Faces =
    [
        new(2, 1, [new(-1, -1, 1), new(1, -1, 1), new(-1, 1, 1), new(1, 1, 1), new(-1, 1, 1), new(1, -1, 1)]),
        new(2, -1, [new(-1, -1, -1), new(-1, 1, -1), new(1, -1, -1), new(1, 1, -1), new(1, -1, -1), new(-1, 1, -1)]),
        new(1, 1, [new(-1, 1, -1), new(-1, 1, 1), new(1, 1, 1), new(1, 1, -1), new(-1, 1, -1), new(1, 1, 1)]),
        new(1, -1, [new(-1, -1, -1), new(1, -1, 1), new(-1, -1, 1), new(1, -1, -1), new(1, -1, 1), new(-1, -1, -1)]),
        new(0, 1, [new(1, -1, -1), new(1, 1, -1), new(1, 1, 1), new(1, -1, 1), new(1, -1, -1), new(1, 1, 1)]),
        new(0, -1, [new(-1, -1, -1), new(-1, 1, 1), new(-1, 1, -1), new(-1, -1, 1), new(-1, 1, 1), new(-1, -1, -1)]),
    ];

    /// <summary>Each face's four distinct corners, in the order its triangles first name them.</summary>
    private static readonly Vector3[][] FaceCorners = Faces.Select(f => f.Corners.Distinct().ToArray()).ToArray();

    /// <summary>Each face's two triangles as indices into its four corners.</summary>
    private static readonly byte[][] FaceTriangles = Faces.Select((f, k) => f.Corners.Select(c => (byte)Array.IndexOf(FaceCorners[k], c)).ToArray()).ToArray();

    private readonly List<MergedBatch> _pool = new();
    private readonly List<MergedBatch> _batches = new();

    public IReadOnlyList<MergedBatch> Batches => _batches;

    /// <param name="eye">The camera's position in world space: faces turned away from it are left out.</param>
    public void Build(IReadOnlyList<ParticleEffect> effects, Vector3 eye)
    {
        _batches.Clear();
        var eyeInRender = RenderSpace.Point(eye);
        Span<MergedVertex> corners = stackalloc MergedVertex[4];
        for (var e = 0; e < effects.Count; e++)
        {
            var effect = effects[e];
            foreach (ref readonly var particle in effect.Particles)
            {
                var (size, color) = effect.Look(particle);
                if (color.A <= 0 || size <= 0) continue;
                var batch = BatchWithRoom();
                var center = RenderSpace.Point(particle.Position);
                var half = size / 2f;
                var bytes = new Rgba8(color.R8, color.G8, color.B8, color.A8);
                for (var k = 0; k < Faces.Length; k++)
                {
                    var face = Faces[k];
                    var plane = Component(center, face.Axis) + face.Side * half;
                    if (face.Side * (Component(eyeInRender, face.Axis) - plane) <= 0) continue;
                    var faceCorners = FaceCorners[k];
                    for (var c = 0; c < 4; c++) corners[c] = new MergedVertex { Position = center + faceCorners[c] * half, Color = bytes };
                    batch.Append(corners, FaceTriangles[k]);
                }
            }
        }
    }

    /// <summary>The open batch while a whole cube's faces still fit in it; a new one otherwise.</summary>
    private MergedBatch BatchWithRoom()
    {
        if (_batches.Count > 0 && _batches[^1].VertexCount + 6 * 4 <= MergedGeometry.MaxVertices) return _batches[^1];
        if (_pool.Count == _batches.Count) _pool.Add(new MergedBatch());
        var opened = _pool[_batches.Count];
        opened.Open(hatched: false);
        _batches.Add(opened);
        return opened;
    }

    private static float Component(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
