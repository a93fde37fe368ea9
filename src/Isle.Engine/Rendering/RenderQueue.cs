using System.Numerics;
using Isle.Engine.Effects;
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Isle.Engine.Rendering;

/// <summary>
/// What one frame draws, gathered from the scene's drawables: visible meshes with their world
/// matrices, then the canvases' graphics (later ones on top). Meshes under a
/// <see cref="ModelView"/> belong to the canvas. Seen from a camera, a renderer with a
/// <see cref="MeshDetail"/> shows its simpler mesh while its object is small on screen.
/// </summary>
public sealed class RenderQueue
{
    public readonly record struct MeshItem(Mesh Mesh, Material Material, Matrix4x4 World);

    private readonly List<MeshItem> _opaque = new();
    private readonly List<MeshItem> _transparent = new();
    private readonly List<MeshItem> _overScene = new();
    private readonly List<ParticleEffect> _particles = new();
    private readonly UiDrawList _ui = new();

    public IReadOnlyList<MeshItem> Opaque => _opaque;

    /// <summary>Transparent meshes, to be drawn after the opaque ones.</summary>
    public IReadOnlyList<MeshItem> Transparent => _transparent;

    /// <summary>Meshes drawn last, over the rest of the scene (their material is <see cref="Material.DrawnOverScene"/>).</summary>
    public IReadOnlyList<MeshItem> OverScene => _overScene;

    /// <summary>Particle effects with live particles, drawn after the meshes.</summary>
    public IReadOnlyList<ParticleEffect> Particles => _particles;

    /// <summary>The canvases' graphics in drawing order, placed for the current screen.</summary>
    public UiDrawList Ui => _ui;

    public int TriangleCount { get; private set; }

    /// <param name="view">The camera's view, to pick each renderer's mesh by its size on screen; none: every renderer shows its own mesh.</param>
    public void Gather(SceneGraph scene, ViewScale? view = null)
    {
        _opaque.Clear();
        _transparent.Clear();
        _overScene.Clear();
        _particles.Clear();
        TriangleCount = 0;
        var drawables = scene.Drawables;
        var renderers = drawables.Renderers;
        for (var i = 0; i < renderers.Count; i++) Add(renderers[i], drawables.ModelViews, view);
        foreach (var effect in drawables.Particles)
            if (effect is { IsActiveAndEnabled: true, ParticleCount: > 0 } && !InModelView(effect.Transform, drawables.ModelViews)) _particles.Add(effect);
        _ui.Build(scene, CanvasScaler.ForCurrentScreen());
    }

    /// <summary>Sorts the transparent meshes far to near as seen from <paramref name="eye"/>.</summary>
    public void SortTransparent(Vector3 eye) =>
        _transparent.Sort((a, b) => Vector3.DistanceSquared(eye, b.World.Translation).CompareTo(Vector3.DistanceSquared(eye, a.World.Translation)));

    private void Add(MeshRenderer renderer, IReadOnlyList<ModelView> modelViews, ViewScale? view)
    {
        if (!renderer.Visible || renderer.Mesh is not { } mesh || renderer.Material is not { } material || material.Color.A <= 0) return;
        if (InModelView(renderer.Transform, modelViews)) return;
        var list = material.DrawnOverScene ? _overScene : material.IsTransparent ? _transparent : _opaque;
        var world = renderer.Transform.LocalToWorld;
        if (renderer.Detail is { } detail && view is { } seen && IsSmall(detail, world, seen)) mesh = detail.Simple;
        list.Add(new MeshItem(mesh, material, world));
        TriangleCount += mesh.TriangleCount;
    }

    /// <summary>Whether the object, as tall as the detail says in its own units (scaled as its matrix scales them), stands under the detail's pixels.</summary>
    private static bool IsSmall(MeshDetail detail, in Matrix4x4 world, ViewScale view)
    {
        var upScale = new Vector3(world.M21, world.M22, world.M23).Length();
        return view.PixelsTall(detail.Size * upScale, world.Translation) < detail.MinPixels;
    }

    /// <summary>A model view's meshes are drawn by the canvas, inside the view.</summary>
    private static bool InModelView(Transform node, IReadOnlyList<ModelView> modelViews)
    {
        for (var i = 0; i < modelViews.Count; i++)
            if (node.IsChildOf(modelViews[i].Transform)) return true;
        return false;
    }
}
