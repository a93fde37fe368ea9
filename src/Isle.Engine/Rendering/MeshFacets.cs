using System.Numerics;

namespace Isle.Engine.Rendering;

/// <summary>
/// The distinct normal and colour pairs of a mesh's vertices (a faceted mesh's faces, four or so
/// corners each) and which pair each vertex has: shading a pair once shades all its corners.
/// </summary>
internal sealed class MeshFacets
{
    private MeshFacets(Vector3[] normals, Color[] colors, ushort[] ofVertex)
    {
        Normals = normals;
        Colors = colors;
        OfVertex = ofVertex;
    }

    public Vector3[] Normals { get; }

    public Color[] Colors { get; }

    /// <summary>For each vertex, the index of its pair in <see cref="Normals"/> and <see cref="Colors"/>.</summary>
    public ushort[] OfVertex { get; }

    public static MeshFacets Of(Mesh mesh)
    {
        var index = new Dictionary<(Vector3, Color), ushort>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var ofVertex = new ushort[mesh.Vertices.Length];
        for (var i = 0; i < ofVertex.Length; i++)
        {
            var key = (mesh.Normals[i], mesh.Colors[i]);
            if (!index.TryGetValue(key, out var facet))
            {
                facet = (ushort)normals.Count;
                index[key] = facet;
                normals.Add(key.Item1);
                colors.Add(key.Item2);
            }
            ofVertex[i] = facet;
        }
        return new MeshFacets(normals.ToArray(), colors.ToArray(), ofVertex);
    }
}
