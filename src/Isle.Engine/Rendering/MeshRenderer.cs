using Isle.Engine.Scene;

namespace Isle.Engine.Rendering;

/// <summary>Draws a shared mesh with a shared material at its object's transform.</summary>
public sealed class MeshRenderer : Component, IListedDrawable
{
    private int _slot = -1;

    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>The simpler mesh shown while the object is small on screen; none: always <see cref="Mesh"/>.</summary>
    public MeshDetail? Detail { get; set; }

    public bool Visible { get; set; } = true;

    int IListedDrawable.Slot { get => _slot; set => _slot = value; }

    internal override void ActivityChanged() => GameObject.Scene?.Drawables.Follow(this);
}
