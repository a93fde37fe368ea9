using static Raylib_cs.Raylib;

namespace Isle.Engine.Rendering.Raylib;

/// <summary>
/// Uploads each engine mesh to the GPU when it is first drawn and lets it go once it has not been
/// drawn for <see cref="UnusedFrames"/> frames (a stage's own meshes, once the next stage has
/// begun), so the window does not grow from stage to stage. Only the GPU keeps the vertices.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    /// <summary>Frames a mesh may go undrawn before its upload is let go (ten seconds at 60 fps).</summary>
    public const int UnusedFrames = 600;

    private readonly List<Uploads> _uploaded = new();
    private int _frame;

    private sealed class Uploads(Mesh mesh, Raylib_cs.Mesh gpu)
    {
        public readonly Mesh Mesh = mesh;
        public readonly Raylib_cs.Mesh Gpu = gpu;
        public int LastDrawn;
    }

    public Raylib_cs.Mesh Get(Mesh mesh)
    {
        if (mesh.BackendData is not Uploads uploads)
        {
            mesh.BackendData = uploads = new Uploads(mesh, Upload(mesh));
            _uploaded.Add(uploads);
        }
        uploads.LastDrawn = _frame;
        return uploads.Gpu;
    }

    /// <summary>Ends a drawn frame; every <see cref="UnusedFrames"/> frames, lets go of the meshes not drawn since the last look. Returns how many went.</summary>
    public int EndFrame()
    {
        if (++_frame % UnusedFrames != 0) return 0;
        return _uploaded.RemoveAll(uploads =>
        {
            if (_frame - uploads.LastDrawn < UnusedFrames) return false;
            Unload(uploads);
            uploads.Mesh.BackendData = null;
            return true;
        });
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
        FreeCpuCopy(ref gpu);
        return gpu;
    }

    /// <summary>
    /// Drawing reads the GPU's buffers only; raylib's own copy of the vertices can go. The indices
    /// stay: raylib draws a mesh without them as a plain triangle list.
    /// </summary>
    private static void FreeCpuCopy(ref Raylib_cs.Mesh gpu)
    {
        MemFree(gpu.Vertices);
        MemFree(gpu.Normals);
        MemFree(gpu.Colors);
        gpu.Vertices = null;
        gpu.Normals = null;
        gpu.Colors = null;
    }

    private static void Unload(Uploads uploads) => UnloadMesh(uploads.Gpu);

    public void Dispose()
    {
        foreach (var uploads in _uploaded) Unload(uploads);
        _uploaded.Clear();
    }
}
