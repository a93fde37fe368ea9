/*
 * Checks the scene components DestorySelf and RotateCtl and the spheres made by DebugTools.
 * StepFrame runs the components' start and per-frame work, while Advance moves the clock, in
 * milliseconds, that the delay of DestorySelf runs on. A test of a delay therefore steps a frame
 * first to start it, then advances the clock and steps again so that the destruction takes effect.
 * RotateCtl needs frames only.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Tests.Core.Timer;
using Tessaly;

namespace Isle.Game.Tests.Core.Scene;

public sealed class SceneComponentTests : TimerTestBase
{
    /// <summary>
    /// Allows a distance below 0.0001, because rotations leave small rounding errors that an exact
    /// comparison would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Sets the delay and callback before any frame is stepped, so they are in place when the
    /// component starts.
    /// </summary>
    private static DestorySelf SelfDestroying(float delay, List<GameObject>? told = null)
    {
        var component = new GameObject("effect").AddComponent<DestorySelf>();
        component.Delay = delay;
        if (told != null) component.BeforeDestroy = told.Add;
        return component;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void DestorySelf_without_a_positive_delay_does_nothing_at_start(float delay)
    {
        var told = new List<GameObject>();
        var component = SelfDestroying(delay, told);

        StepFrame();
        // A whole minute passes, so a timer started by mistake for 0 or -1 would have fired.
        Advance(60_000);
        StepFrame();

        Assert.True(component.GameObject.IsAlive);
        Assert.Empty(told);
    }

    [Fact]
    public void DestorySelf_with_a_delay_tells_its_callback_then_destroys_the_object_once_the_delay_is_over()
    {
        var told = new List<GameObject>();
        var component = SelfDestroying(2f, told);
        StepFrame();

        // 1999 ms is one short of the 2 s delay, so the object must still live; the next
        // millisecond completes it.
        Advance(1999);
        StepFrame();
        Assert.True(component.GameObject.IsAlive);

        Advance(1);
        StepFrame();
        Assert.Equal([component.GameObject], told);
        Assert.False(component.GameObject.IsAlive);
    }

    [Fact]
    public void A_delayed_destruction_of_an_object_already_gone_does_not_call_back()
    {
        var told = new List<GameObject>();
        var component = SelfDestroying(1f, told);
        // The delay has to be running before the object is destroyed, or the test would only show
        // that a dead component does not start.
        StepFrame();
        GameObject.Destroy(component.GameObject);
        StepFrame();

        Advance(1000);
        StepFrame();

        Assert.Empty(told);
    }

    [Fact]
    public void DestroyMyParent_takes_the_parent_and_does_nothing_at_the_root()
    {
        var parent = new GameObject("parent");
        // A delay of 0 keeps both components from destroying their own objects, so only
        // DestroyMyParent can be the cause.
        var child = SelfDestroying(0);
        child.Transform.SetParent(parent.Transform);
        var lone = SelfDestroying(0);

        child.DestroyMyParent();
        lone.DestroyMyParent();
        StepFrame();

        Assert.False(parent.IsAlive);
        Assert.False(child.GameObject.IsAlive);
        Assert.True(lone.GameObject.IsAlive);
    }

    [Fact]
    public void RotateCtl_turns_by_minus_speed_degrees_per_frame_about_forward_by_default()
    {
        var rotate = new GameObject("fan").AddComponent<RotateCtl>();
        // Three frames of 30 degrees make the quarter turn checked below.
        rotate.Speed = 30;

        StepFrame();
        StepFrame();
        StepFrame();

        // −90° about +Z takes the right axis down.
        Near(-Vector3.UnitY, rotate.Transform.Right);
        // Forward is the turning axis, so it must stay where it is.
        Near(Vector3.UnitZ, rotate.Transform.Forward);
    }

    [Fact]
    public void RotateCtl_turns_about_its_axis_in_the_object_own_space()
    {
        var rotate = new GameObject("wheel").AddComponent<RotateCtl>();
        // Turned first, so that local and world forward differ; otherwise the test could not tell
        // which one is used.
        rotate.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // The length of 2 must not matter: the axis gives a direction, and the turn stays 90
        // degrees, not 180.
        rotate.Axis = new Vector3(0, 0, 2);
        rotate.Speed = 90;

        StepFrame();

        // The local forward points along world +X; turning about it keeps it there (about the world's
        // forward it would swing down) while right and up roll round it.
        Near(Vector3.UnitX, rotate.Transform.Forward);
        Near(-Vector3.UnitY, rotate.Transform.Right);
        Near(-Vector3.UnitZ, rotate.Transform.Up);
    }

    [Fact]
    public void RotateCtl_with_a_zero_axis_leaves_the_rotation_alone()
    {
        var rotate = new GameObject("still").AddComponent<RotateCtl>();
        // A zero vector has no direction to turn about, and normalising it would give NaN
        // components.
        rotate.Axis = Vector3.Zero;
        rotate.Speed = 45;

        StepFrame();

        Assert.Equal(Quaternion.Identity, rotate.Transform.LocalRotation);
    }

    [Fact]
    public void Debug_spheres_stand_where_asked_and_share_one_mesh_and_material()
    {
        var first = DebugTools.Instance.CreateDebugSphere(new Vector3(1, 2, 3));
        var second = DebugTools.Instance.CreateDebugSphere(Vector3.Zero);

        Near(new Vector3(1, 2, 3), first.Transform.Position);
        var a = first.GetComponent<MeshRenderer>()!;
        var b = second.GetComponent<MeshRenderer>()!;
        // The spheres share these objects, so changing the material through one changes how the
        // other looks.
        Assert.Same(a.Mesh, b.Mesh);
        Assert.Same(a.Material, b.Material);
        Assert.Contains(first, Runtime.Scene.Roots);
    }
}
