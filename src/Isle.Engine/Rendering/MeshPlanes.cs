using System.Numerics;

namespace Isle.Engine.Rendering;

/// <summary>
/// The plane of each of a mesh's triangles in the mesh's own space, wound as the triangle is
/// drawn in render space (its second and third corners swapped back after the mirror): a triangle
/// faces a point p when <c>Dot(Normal, p) &gt; Offset</c>, p and the plane both taken in the mesh's
/// space and the sign turned over where the placing matrix mirrors. Testing an eye brought into
/// the mesh's space needs no corner placed first.
/// </summary>
internal sealed class MeshPlanes
{
    private MeshPlanes(Vector3[] normals, float[] offsets)
    {
        Normals = normals;
        Offsets = offsets;
    }

    /// <summary>By triangle, not made unit length (only the side a point lies on matters).</summary>
    public Vector3[] Normals { get; }

    public float[] Offsets { get; }

    public static MeshPlanes Of(Mesh mesh)
    {
        var indices = mesh.Indices;
        var vertices = mesh.Vertices;
        var count = indices.Length / 3;
        var normals = new Vector3[count];
        var offsets = new float[count];
        for (var k = 0; k < count; k++)
        {
            var a = vertices[indices[3 * k]];
            var normal = Vector3.Cross(vertices[indices[3 * k + 2]] - a, vertices[indices[3 * k + 1]] - a);
            normals[k] = normal;
            offsets[k] = Vector3.Dot(normal, a);
        }
        return new MeshPlanes(normals, offsets);
    }
}
