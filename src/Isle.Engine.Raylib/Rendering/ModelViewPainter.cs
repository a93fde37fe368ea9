using System.Numerics;
using Isle.Engine.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Isle.Engine.Rendering.Raylib;

/// <summary>
/// Renders each model view's meshes, lit, into a texture of its own (at twice the view's pixel
/// size, smoothed when drawn, for clean edges) before the canvas is painted; the canvas then draws
/// the texture in the view's place. Textures follow their view's size and go as soon as their view
/// is not drawn (hidden, faded out or destroyed).
/// </summary>
internal sealed unsafe class ModelViewPainter(GpuMeshCache meshes) : IDisposable
{
    private const int Supersampling = 2;

    private readonly LightingShader _shader = new();
    private readonly Dictionary<ModelView, RenderTexture2D> _targets = new();
    private readonly List<RenderQueue.MeshItem> _items = new();
    private readonly HashSet<ModelView> _drawn = new();
    private readonly List<ModelView> _undrawn = new();
    private Raylib_cs.Material _material;
    private bool _materialLoaded;

    /// <summary>Renders the pictures of this frame's model views; call before the canvas is drawn.</summary>
    public void Render(UiDrawList list)
    {
        _drawn.Clear();
        foreach (var item in list.Items)
            if (item is ModelDrawItem model && _drawn.Add(model.View)) Render(model);
        foreach (var view in _targets.Keys)
            if (!_drawn.Contains(view)) _undrawn.Add(view);
        foreach (var view in _undrawn) Release(view);
        _undrawn.Clear();
    }

    /// <summary>The texture of a model view rendered this frame, if any.</summary>
    public Texture2D? TextureOf(ModelView view) => _targets.TryGetValue(view, out var target) ? target.Texture : null;

    private void Render(ModelDrawItem item)
    {
        var width = Math.Max(1, (int)MathF.Round(item.Rect.Width * Supersampling));
        var height = Math.Max(1, (int)MathF.Round(item.Rect.Height * Supersampling));
        var target = Target(item.View, width, height);
        item.View.CollectMeshes(_items);
        BeginTextureMode(target);
        ClearBackground(new RlColor(0, 0, 0, 0));
        if (_items.Count > 0)
        {
            var frame = item.View.Frame(_items, (float)width / height);
            BeginMode3D(new Camera3D(RenderSpace.Point(frame.Eye), RenderSpace.Point(frame.Target), RenderSpace.Point(Vector3.UnitY), frame.FieldOfView, CameraProjection.Perspective));
            _shader.SetLight(Lighting.Of(DirectionalLight.Current));
            foreach (var mesh in _items) Draw(mesh);
            EndMode3D();
        }
        EndTextureMode();
    }

    private void Draw(RenderQueue.MeshItem item)
    {
        if (!_materialLoaded)
        {
            _material = LoadMaterialDefault();
            _material.Shader = _shader.Shader;
            _materialLoaded = true;
        }
        _shader.SetSurface(item.Material);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new RlColor(item.Material.Color.R8, item.Material.Color.G8, item.Material.Color.B8, item.Material.Color.A8);
        // System.Numerics keeps translation in the fourth row; raylib expects it in the fourth column.
        DrawMesh(meshes.Get(item.Mesh), _material, Matrix4x4.Transpose(item.World * RenderSpace.FromWorld));
    }

    private RenderTexture2D Target(ModelView view, int width, int height)
    {
        if (_targets.TryGetValue(view, out var target) && target.Texture.Width == width && target.Texture.Height == height) return target;
        Release(view);
        target = LoadRenderTexture(width, height);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        _targets[view] = target;
        return target;
    }

    private void Release(ModelView view)
    {
        if (!_targets.Remove(view, out var target)) return;
        UnloadRenderTexture(target);
    }

    public void Dispose()
    {
        foreach (var view in _targets.Keys.ToList()) Release(view);
        _shader.Dispose();
    }
}
