using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>
/// Shows the meshes under its object as a small 3D picture inside its rectangle, at its place in
/// the canvas's drawing order. Its own camera looks down at <see cref="Pitch"/> degrees from
/// <see cref="Yaw"/> and stands back just far enough for the whole model to fit. The meshes are
/// placed relative to this object, so the world's camera never draws them. Being a picture, it
/// lets the pointer through unless told otherwise.
/// </summary>
public sealed class ModelView : Graphic, IListedDrawable
{
    private int _slot = -1;

    public ModelView() => RaycastTarget = false;

    int IListedDrawable.Slot { get => _slot; set => _slot = value; }

    public float Pitch { get; set; } = 40f;

    public float Yaw { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 30f;

    /// <summary>Room left around the model: 1 touches the edges.</summary>
    public float Margin { get; set; } = 1.05f;

    /// <summary>The visible meshes under this object, their matrices relative to it.</summary>
    public void CollectMeshes(List<RenderQueue.MeshItem> into)
    {
        into.Clear();
        foreach (var child in Transform.Children) Collect(child, Matrix4x4.Identity, into);
    }

    /// <summary>Where the camera stands and looks to show <paramref name="meshes"/> whole in a picture of <paramref name="aspect"/> (width / height).</summary>
    public ModelFraming Frame(IReadOnlyList<RenderQueue.MeshItem> meshes, float aspect)
    {
        var (center, radius) = BoundingSphere(meshes);
        var pitch = Pitch * MathF.PI / 180f;
        var yaw = Yaw * MathF.PI / 180f;
        var forward = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), -MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        var halfVertical = FieldOfView * MathF.PI / 360f;
        var halfHorizontal = MathF.Atan(MathF.Tan(halfVertical) * aspect);
        var distance = radius * Margin / MathF.Sin(MathF.Min(halfVertical, halfHorizontal));
        return new ModelFraming(center - forward * distance, center, FieldOfView);
    }

    /// <summary>
    /// A sphere around every mesh, centred on the meshes' mean position: it keeps its size while the
    /// model turns, so a turning model does not seem to breathe.
    /// </summary>
    private static (Vector3 Center, float Radius) BoundingSphere(IReadOnlyList<RenderQueue.MeshItem> meshes)
    {
        if (meshes.Count == 0) return (Vector3.Zero, 1f);
        var center = Vector3.Zero;
        foreach (var item in meshes) center += item.World.Translation;
        center /= meshes.Count;
        var radius = 0f;
        foreach (var item in meshes)
        {
            var (min, max) = item.Mesh.Bounds;
            var scale = MathF.Max(new Vector3(item.World.M11, item.World.M12, item.World.M13).Length(),
                MathF.Max(new Vector3(item.World.M21, item.World.M22, item.World.M23).Length(), new Vector3(item.World.M31, item.World.M32, item.World.M33).Length()));
            var reach = (((min + max) / 2).Length() + ((max - min) / 2).Length()) * scale;
            radius = MathF.Max(radius, Vector3.Distance(item.World.Translation, center) + reach);
        }
        return (center, MathF.Max(radius, 1e-3f));
    }

    internal override void ActivityChanged() => GameObject.Scene?.Drawables.Follow(this);

    private static void Collect(Transform node, Matrix4x4 parent, List<RenderQueue.MeshItem> into)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf) return;
        var local = node.LocalMatrix * parent;
        if (go.GetComponent<MeshRenderer>() is { Visible: true, Mesh: { } mesh, Material: { } material } && material.Color.A > 0)
            into.Add(new RenderQueue.MeshItem(mesh, material, local));
        foreach (var child in node.Children) Collect(child, local, into);
    }
}

/// <summary>A model view's camera: where it stands, what it looks at, its vertical field of view in degrees (up is +Y).</summary>
public readonly record struct ModelFraming(Vector3 Eye, Vector3 Target, float FieldOfView);
