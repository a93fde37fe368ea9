using System.Numerics;
using Isle.Engine.Ui.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Isle.Engine.Rendering.Raylib;

/// <summary>Draws the scene into a desktop window: lit meshes, then the canvas on top.</summary>
public sealed unsafe class RaylibBackend : IRenderBackend
{
    private readonly RenderQueue _queue = new();
    private readonly GpuMeshCache _meshes = new();
    private readonly LightingShader _shader;
    private readonly MergedDraws _opaque;
    private readonly ParticleDraws _sparks;
    private readonly UiFont _font;
    private readonly CanvasPainter _canvas;
    private readonly ModelViewPainter _models;
    private Raylib_cs.Material _material;
    private string? _screenshotPath;

    /// <param name="targetFps">Frames per second the window waits for at most; 0 draws as fast as it can (for measuring).</param>
    public RaylibBackend(string title, int width, int height, AntiAliasing antiAliasing, int targetFps = 60)
    {
        NativeHeap.KeepFreedPages();
        SetTraceLogLevel(TraceLogLevel.Warning);
        var multisample = antiAliasing == AntiAliasing.Msaa4x ? ConfigFlags.Msaa4xHint : 0;
        SetConfigFlags(ConfigFlags.ResizableWindow | multisample | ConfigFlags.VSyncHint);
        // The font's glyphs are painted on a worker while the window opens; only their upload needs it.
        var contentRoot = Runtime.Resources.ContentRoot;
        var glyphs = Task.Run(() => UiFont.Rasterise(contentRoot));
        InitWindow(width, height, title);
        SetTargetFPS(targetFps);
        SetExitKey(KeyboardKey.Null);
        _shader = new LightingShader();
        _opaque = new MergedDraws();
        _sparks = new ParticleDraws(_opaque.PlainShader);
        _material = LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _font = new UiFont(contentRoot, glyphs.GetAwaiter().GetResult());
        _models = new ModelViewPainter(_meshes);
        _canvas = new CanvasPainter(_font.Font, _models.TextureOf);
        UpdateScreenSize();
    }

    public bool CloseRequested => WindowShouldClose();

    public float FrameSeconds => GetFrameTime();

    /// <summary>Triangles drawn in the last frame.</summary>
    public int LastTriangleCount => _queue.TriangleCount;

    public bool RequestScreenshot(string path)
    {
        _screenshotPath = path;
        ScreenshotSaved = false;
        return true;
    }

    public bool ScreenshotSaved { get; private set; }

    public void Render()
    {
        FollowFullScreen();
        UpdateScreenSize();
        var camera = Camera.Main;
        _queue.Gather(Runtime.Scene, camera != null ? ViewScale.Of(camera, GetScreenWidth(), GetScreenHeight()) : null);
        BeginDrawing();
        _models.Render(_queue.Ui);
        ClearBackground(ToRaylib(camera?.Background ?? Color.Black));
        if (camera != null) Draw3D(camera);
        _canvas.Draw(_queue.Ui);
        if (_screenshotPath != null) SaveScreenshot(_screenshotPath);
        EndDrawing();
        // Once unused GPU copies have gone, the pages they held go back to the system.
        if (_meshes.EndFrame() + _canvas.EndFrame() > 0) NativeHeap.ReturnFreePages();
    }

    private void Draw3D(Camera camera)
    {
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var view = new Camera3D(
            RenderSpace.Point(eye), RenderSpace.Point(eye + forward), RenderSpace.Point(camera.Transform.Up),
            camera.VerticalFieldOfView((float)GetScreenWidth() / GetScreenHeight()), CameraProjection.Perspective);
        // Raylib's own clip planes (0.01 to 1000) leave too little depth precision at the stage's
        // distances: a health bar's fill and the ground where two islands meet would flicker.
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(view);
        var lighting = Lighting.Of(DirectionalLight.Current);
        _shader.SetLight(lighting);
        _opaque.Draw(_queue.Opaque, lighting, eye);
        _queue.SortTransparent(eye);
        foreach (var item in _queue.Transparent) DrawItem(item);
        _sparks.Draw(_queue.Particles, eye);
        DrawOverScene();
        EndMode3D();
    }

    private void DrawOverScene()
    {
        if (_queue.OverScene.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        foreach (var item in _queue.OverScene) DrawItem(item);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    private void DrawItem(RenderQueue.MeshItem item)
    {
        _shader.SetSurface(item.Material);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(item.Material.Color);
        // System.Numerics keeps translation in the fourth row; raylib expects it in the fourth column.
        DrawMesh(_meshes.Get(item.Mesh), _material, Matrix4x4.Transpose(item.World * RenderSpace.FromWorld));
    }

    private void SaveScreenshot(string path)
    {
        _screenshotPath = null;
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            var directory = Path.GetDirectoryName(Path.GetFullPath(path));
            if (directory != null) Directory.CreateDirectory(directory);
            ScreenshotSaved = ExportImage(image, path);
            if (!ScreenshotSaved) Runtime.Log.Error($"screenshot {path} could not be written");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Runtime.Log.Error($"screenshot {path} could not be written: {e.Message}");
        }
        UnloadImage(image);
    }

    /// <summary>Full screen is a borderless window over the whole monitor: no change of video mode, quick to leave.</summary>
    private static void FollowFullScreen()
    {
        if (Runtime.Platform.FullScreen != IsWindowState(ConfigFlags.BorderlessWindowMode)) ToggleBorderlessWindowed();
    }

    private static void UpdateScreenSize()
    {
        Runtime.Platform.ScreenWidth = GetScreenWidth();
        Runtime.Platform.ScreenHeight = GetScreenHeight();
    }

    private static RlColor ToRaylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        _canvas.Dispose();
        _models.Dispose();
        _font.Dispose();
        _meshes.Dispose();
        _sparks.Dispose();
        _opaque.Dispose();
        _shader.Dispose();
        CloseWindow();
    }
}
