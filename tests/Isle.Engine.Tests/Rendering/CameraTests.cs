using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    private static Camera MakeCamera()
    {
        var go = new GameObject("cam") { Tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        go.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    [Fact]
    public void Points_to_the_right_and_above_land_right_and_up_on_screen()
    {
        var camera = MakeCamera();
        var centre = camera.WorldToScreenPoint(Vector3.Zero, 540, 960);
        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 0), 540, 960);
        var up = camera.WorldToScreenPoint(new Vector3(0, 1, 0), 540, 960);
        Assert.Equal(270f, centre.X, 2);
        Assert.Equal(480f, centre.Y, 2);
        Assert.True(right.X > centre.X);
        Assert.True(up.Y < centre.Y);
        Assert.Equal(10f, centre.Z, 3);
    }

    [Fact]
    public void A_ray_through_a_projected_point_passes_through_that_point()
    {
        var camera = MakeCamera();
        camera.Transform.Position = new Vector3(3, 12, -9);
        camera.Transform.LookAt(Vector3.Zero);
        var target = new Vector3(2, 0, 1);
        var pixel = camera.WorldToScreenPoint(target, 540, 960);
        var ray = camera.ScreenPointToRay(new Vector2(pixel.X, pixel.Y), 540, 960);
        var t = Vector3.Dot(target - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(t), target) < 1e-2f);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_enabled_one()
    {
        var other = new GameObject("other").AddComponent<Camera>();
        var main = MakeCamera();
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Same(other, Camera.Main);
    }
}
