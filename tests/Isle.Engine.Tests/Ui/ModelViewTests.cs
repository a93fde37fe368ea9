/*
 * Puts a model view on a canvas with a model object under it, hangs unit cubes on the model, and
 * compares what the world's render queue gathers with what the view collects for itself. The
 * framing test passes the collected meshes to Frame, sets up a real camera from the answer and
 * projects each corner of each cube through it. Meshes must be collected before Frame is called,
 * since it works from that list.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Isle.Engine.Tests.Ui;

/// <summary>A model view on a canvas: its meshes leave the world's picture for the view's, placed relative to it and framed whole.</summary>
public sealed class ModelViewTests : UiTest
{
    /// <summary>
    /// Shared by the tests and only read by them; it reaches 0.5 to each side of its origin, which
    /// Corners relies on.
    /// </summary>
    private static readonly Mesh Cube = UnitCube();

    [Fact]
    public void Its_meshes_are_drawn_in_the_view_relative_to_it_and_not_in_the_world()
    {
        var (view, model) = NewView();
        model.Transform.LocalPosition = new Vector3(3, 0, 0);
        AddCube(model, new Vector3(1, 0, 0));
        // An inactive cube under the model must be missing from both lists.
        AddCube(model, new Vector3(-1, 0, 0)).GameObject.SetActive(false);
        AddCube(new GameObject("WorldCube"), Vector3.Zero);

        var queue = new RenderQueue();
        queue.Gather(Runtime.Scene);
        var meshes = new List<RenderQueue.MeshItem>();
        view.CollectMeshes(meshes);

        Assert.Single(queue.Opaque);
        Assert.Equal(Vector3.Zero, queue.Opaque[0].World.Translation);
        // Model and cube offsets add up, 3 + 1 = 4, measured from the view and not from its place
        // on the canvas.
        Assert.Equal(new Vector3(4, 0, 0), Assert.Single(meshes).World.Translation);
        Assert.Same(view, Assert.IsType<ModelDrawItem>(Assert.Single(queue.Ui.Items)).View);
    }

    /// <summary>
    /// A narrow picture is limited by its width, a wide one by its height. The 90 degree turn
    /// points the row of cubes along the view's depth, so its near end comes close to the camera.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(2f, 90f)]
    public void The_camera_stands_back_far_enough_for_the_whole_model_in_any_shape_of_picture(float aspect, float turn)
    {
        var (view, model) = NewView();
        // The row spans x -2.5 to 1.5, so the model is not centred on the view's origin.
        for (var x = 0; x < 4; x++) AddCube(model, new Vector3(x - 2, 0, 0));
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f);
        var meshes = new List<RenderQueue.MeshItem>();
        view.CollectMeshes(meshes);

        var frame = view.Frame(meshes, aspect);

        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = frame.FieldOfView;
        camera.Transform.Position = frame.Eye;
        // LookAt turns the camera from where it stands, so the position has to be set first.
        camera.Transform.LookAt(frame.Target);
        const int height = 400;
        var width = (int)(height * aspect);
        foreach (var item in meshes)
            foreach (var corner in Corners(item.World))
            {
                var pixel = camera.WorldToScreenPoint(corner, width, height);
                Assert.InRange(pixel.X, 0, width);
                Assert.InRange(pixel.Y, 0, height);
                // A point behind the camera can still project into the picture, so the ranges
                // above do not prove it is in view.
                Assert.True(pixel.Z > 0, "a corner behind the camera");
            }
        // Looking down: the camera is above the model.
        Assert.True(frame.Eye.Y > frame.Target.Y);
    }

    private static (ModelView View, GameObject Model) NewView()
    {
        var canvas = NewCanvas();
        var view = Child(canvas, "ModelView", Vector2.Zero, new Vector2(400, 300)).GameObject.AddComponent<ModelView>();
        var model = new GameObject("Model");
        // Without keeping the world position, the model's local position stays relative to the
        // view.
        model.Transform.SetParent(view.Transform, worldPositionStays: false);
        return (view, model);
    }

    private static MeshRenderer AddCube(GameObject parent, Vector3 position)
    {
        var cube = new GameObject("Cube");
        cube.Transform.SetParent(parent.Transform, worldPositionStays: false);
        cube.Transform.LocalPosition = position;
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.Mesh = Cube;
        renderer.Material = new Material("Cube", Color.White);
        return renderer;
    }

    /// <summary>
    /// Places the eight corners of the unit cube in the world; the ±0.5 must match the box built by
    /// UnitCube.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Matrix4x4 world)
    {
        foreach (var x in new[] { -0.5f, 0.5f })
            foreach (var y in new[] { -0.5f, 0.5f })
                foreach (var z in new[] { -0.5f, 0.5f })
                    yield return Vector3.Transform(new Vector3(x, y, z), world);
    }

    private static Mesh UnitCube()
    {
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, Vector3.One, Color.White);
        return builder.Build("Cube");
    }
}
