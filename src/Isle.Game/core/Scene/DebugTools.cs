using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Tessaly;

/// <summary>Diagnostic markers placed in the world while developing.</summary>
public sealed class DebugTools : SingletonBase<DebugTools>
{
    private const float SphereRadius = 0.5f;

    // Every marker shares one mesh and one material, so many markers still draw as one batch.
    private readonly Mesh _sphereMesh = BuildSphereMesh();
    private readonly Material _sphereMaterial = new("debug/sphere", Color.White);

    /// <summary>A sphere one unit across at the world position <paramref name="pos"/>, at the root of the scene.</summary>
    public GameObject CreateDebugSphere(Vector3 pos)
    {
        var sphere = new GameObject("Sphere");
        sphere.Transform.Position = pos;
        var renderer = sphere.AddComponent<MeshRenderer>();
        renderer.Mesh = _sphereMesh;
        renderer.Material = _sphereMaterial;
        return sphere;
    }

    private static Mesh BuildSphereMesh()
    {
        var builder = new MeshBuilder();
        builder.AddBall(Vector3.Zero, SphereRadius, Color.White);
        return builder.Build("debug/sphere");
    }
}
