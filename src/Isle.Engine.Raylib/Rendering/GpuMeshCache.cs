using static Raylib_cs.Raylib;

namespace Isle.Engine.Rendering.Raylib;

/// <summary>
/// Uploads each engine mesh to the GPU once and keeps it until the backend closes. Instanced
/// drawing rewires a mesh's vertex attributes, so it gets a copy of its own.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private readonly List<Raylib_cs.Mesh> _uploaded = new();

    private sealed class Uploads
    {
        public Raylib_cs.Mesh? Single;
        public Raylib_cs.Mesh? Instanced;
    }

    public Raylib_cs.Mesh Get(Mesh mesh, bool instanced)
    {
        if (mesh.BackendData is not Uploads uploads) mesh.BackendData = uploads = new Uploads();
        var gpu = instanced ? uploads.Instanced : uploads.Single;
        if (gpu is { } ready) return ready;
        var made = Upload(mesh);
        _uploaded.Add(made);
        if (instanced) uploads.Instanced = made;
        else uploads.Single = made;
        return made;
    }

    private static Raylib_cs.Mesh Upload(Mesh mesh)
    {
        var count = mesh.Vertices.Length;
        var gpu = new Raylib_cs.Mesh(count, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocIndices();
        var vertices = gpu.VerticesAs<System.Numerics.Vector3>();
        var normals = gpu.NormalsAs<System.Numerics.Vector3>();
        var colors = gpu.ColorsAs<Raylib_cs.Color>();
        var indices = gpu.IndicesAs<ushort>();
        for (var i = 0; i < count; i++)
        {
            vertices[i] = mesh.Vertices[i];
            normals[i] = mesh.Normals[i];
            var c = mesh.Colors[i];
            colors[i] = new Raylib_cs.Color(c.R8, c.G8, c.B8, c.A8);
        }
        // The mirror into render space reverses winding: swap two corners of every triangle back.
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            indices[i] = mesh.Indices[i];
            indices[i + 1] = mesh.Indices[i + 2];
            indices[i + 2] = mesh.Indices[i + 1];
        }
        UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in _uploaded) UnloadMesh(gpu);
        _uploaded.Clear();
    }
}
