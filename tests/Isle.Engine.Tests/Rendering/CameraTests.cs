/*
 * Checks the mapping from world points to pixels and back to rays, the choice of the main camera,
 * and how the field of view adapts to the window's shape. Each test uses MakeCamera, whose tagged
 * camera stands at z = -10 and looks along +z.
 */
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
        // Pixel y grows downwards, so a higher point has a smaller y.
        Assert.True(up.Y < centre.Y);
        // The third component is the depth in front of the camera, here from z = -10 to 0.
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
        // The length along the ray at which it passes closest to the target, provided the
        // direction has unit length.
        var t = Vector3.Dot(target - ray.Origin, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(t), target) < 1e-2f);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_enabled_one()
    {
        // Created first and untagged, so the tag, not the order of creation, must decide until the
        // tagged camera is disabled.
        var other = new GameObject("other").AddComponent<Camera>();
        var main = MakeCamera();
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Same(other, Camera.Main);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(1080, 2520)]
    public void A_window_taller_than_the_narrowest_shape_sees_as_wide_as_that_shape(int width, int height)
    {
        var camera = MakeCamera();
        camera.FieldOfView = 30;
        camera.NarrowestAspect = 9f / 16f;
        // At distance 10, half of 30 degrees gives a half height of 10 × tan 15° ≈ 2.68, and 9/16
        // of that a half width of about 1.51. At 1080 by 2340 the vertical angle must grow to
        // about 36 degrees to keep this point on the edge.
        var edge = new Vector3(10 * MathF.Tan(15 * MathF.PI / 180) * 9 / 16, 0, 0);

        // The point on the right edge of a 9:16 view stays on the right edge.
        Assert.Equal(width, camera.WorldToScreenPoint(edge, width, height).X, 1);
        // And it sees more above and below instead.
        Assert.True(camera.VerticalFieldOfView((float)width / height) >= 30f - 1e-3f);
    }

    [Fact]
    public void A_wider_window_keeps_the_vertical_field_of_view()
    {
        var camera = MakeCamera();
        camera.FieldOfView = 30;
        camera.NarrowestAspect = 9f / 16f;

        // 16:9 is wider than the narrowest aspect of 9:16, so the angle is left exactly as set.
        Assert.Equal(30f, camera.VerticalFieldOfView(16f / 9f));
    }
}
