using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Game.Content.Stage;

/// <summary>Small builders for the stage scene's objects.</summary>
internal static class StageParts
{
    /// <summary>A child object at a local position.</summary>
    public static GameObject Child(Transform parent, string name, Vector3 localPosition = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    /// <summary>A child object at a world position.</summary>
    public static GameObject Place(Transform parent, string name, Vector3 position)
    {
        var go = Child(parent, name);
        go.Transform.Position = position;
        return go;
    }

    /// <summary>A child drawing <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public static GameObject Model(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition = default)
    {
        var go = Child(parent, name, localPosition);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return go;
    }
}
