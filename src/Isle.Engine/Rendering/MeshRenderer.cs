using Isle.Engine.Scene;

namespace Isle.Engine.Rendering;

/// <summary>Draws a shared mesh with a shared material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    public bool Visible { get; set; } = true;
}
