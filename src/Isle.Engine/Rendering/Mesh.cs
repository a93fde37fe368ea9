using System.Numerics;

namespace Isle.Engine.Rendering;

/// <summary>
/// Indexed triangle geometry with per-vertex normals and colours. Meshes are shared by
/// every renderer that shows them; the backend uploads each one once.
/// </summary>
public sealed class Mesh(string name, Vector3[] vertices, Vector3[] normals, Color[] colors, ushort[] indices)
{
    public string Name { get; } = name;

    public Vector3[] Vertices { get; } = vertices;

    public Vector3[] Normals { get; } = normals;

    /// <summary>Vertex colours, multiplied by the material colour when drawn.</summary>
    public Color[] Colors { get; } = colors;

    public ushort[] Indices { get; } = indices;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>The vertices' distinct normal and colour pairs, worked out on first use (meshes do not change).</summary>
    internal MeshFacets Facets => _facets ??= MeshFacets.Of(this);

    private MeshFacets? _facets;

    /// <summary>Its triangles' planes, worked out on first use.</summary>
    internal MeshPlanes Planes => _planes ??= MeshPlanes.Of(this);

    private MeshPlanes? _planes;

    /// <summary>The backend's uploaded copy; owned by the backend.</summary>
    public object? BackendData { get; set; }

    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in Vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            return (min, max);
        }
    }
}
