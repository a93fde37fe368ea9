/*
 * Casts rays at boxes placed by the Box helper and checks which collider is reported, at what
 * distance, and which boxes are passed through. Many tests share the ray Down, which starts at y =
 * 10 on the y axis, so an expected distance is 10 minus the height of the box's top. Both the
 * nearest-hit Raycast and the sorted RaycastAll are covered, as are layer masks, scaling, turning
 * and rays made by a camera.
 */
using System.Numerics;
using Isle.Engine.Physics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Tests.Scene;
using PhysicsWorld = Isle.Engine.Physics.Physics;

namespace Isle.Engine.Tests.Physics;

public sealed class RaycastTests : EngineTest
{
    private static readonly Ray Down = new(new Vector3(0, 10, 0), -Vector3.UnitY);

    public RaycastTests() => TestLayers.Define();

    /// <summary>
    /// Size is in the object's local units, so later turning, scaling or parenting of the object
    /// changes the box that the ray meets.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 position, Vector3 size, string layer = "Default")
    {
        var go = new GameObject(name) { Layer = Layers.NameToLayer(layer) };
        go.Transform.Position = position;
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }

    [Fact]
    public void The_nearest_box_is_hit_with_its_point_and_distance()
    {
        Box("low", Vector3.Zero, new Vector3(2, 1, 2));
        // Created second but nearer, so returning the first box found would fail. Its top is at 3
        // + 0.5 = 3.5, hence the distance 10 - 3.5 = 6.5.
        var high = Box("high", new Vector3(0, 3, 0), new Vector3(2, 1, 2));

        var hit = PhysicsWorld.Raycast(Down);

        Assert.NotNull(hit);
        Assert.Same(high, hit.Value.Collider);
        Assert.Equal(6.5f, hit.Value.Distance, 4);
        Assert.Equal(new Vector3(0, 3.5f, 0), hit.Value.Point);
        Assert.Equal("high", hit.Value.GameObject.Name);
    }

    [Fact]
    public void Boxes_left_out_are_passed_through()
    {
        // The ground is the farthest box. Each box above it has one reason to be left out, so any
        // rule that breaks puts another collider in front.
        var ground = Box("ground", Vector3.Zero, new Vector3(2, 1, 2), TestLayers.Ground);
        var wrongLayer = Box("ui", new Vector3(0, 2, 0), new Vector3(2, 1, 2), "UI");
        var disabled = Box("disabled", new Vector3(0, 3, 0), new Vector3(2, 1, 2), TestLayers.Ground);
        disabled.Enabled = false;
        var hidden = Box("hidden", new Vector3(0, 4, 0), new Vector3(2, 1, 2), TestLayers.Ground);
        hidden.GameObject.SetActive(false);
        var trigger = Box("trigger", new Vector3(0, 5, 0), new Vector3(2, 1, 2), TestLayers.Ground);
        trigger.IsTrigger = true;

        var hit = PhysicsWorld.Raycast(Down, 1000, Layers.GetMask(TestLayers.Ground, TestLayers.Pickable));

        Assert.Same(ground, hit?.Collider);
        // Without a mask the "UI" layer counts, while the disabled, hidden and trigger boxes above
        // it are still passed through.
        Assert.Same(wrongLayer, PhysicsWorld.Raycast(Down)?.Collider);
    }

    [Theory]
    [InlineData(9.4f, false)]
    [InlineData(9.5f, true)]
    public void Only_boxes_within_the_distance_are_hit(float maxDistance, bool hits)
    {
        // The top is at 0.5, so the hit lies at 9.5; a maximum distance equal to that still
        // counts.
        Box("ground", Vector3.Zero, new Vector3(2, 1, 2));
        Assert.Equal(hits, PhysicsWorld.Raycast(Down, maxDistance).HasValue);
    }

    [Fact]
    public void A_turned_box_is_hit_only_where_it_really_is()
    {
        // A long thin bar turned an eighth about y lies along one diagonal; the box drawn around it
        // covers both diagonals, the bar only one.
        var bar = Box("bar", Vector3.Zero, new Vector3(6, 1, 0.5f));
        bar.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        // Both start points are turned with the bar. Two units along its length is inside the half
        // length of 3; two units across is far outside the half thickness of 0.25.
        var alongBar = Vector3.Transform(new Vector3(2, 10, 0), bar.Transform.Rotation);
        var acrossBar = Vector3.Transform(new Vector3(0, 10, 2), bar.Transform.Rotation);

        Assert.Same(bar, PhysicsWorld.Raycast(new Ray(alongBar, -Vector3.UnitY))?.Collider);
        Assert.Null(PhysicsWorld.Raycast(new Ray(acrossBar, -Vector3.UnitY)));
        // The world bounds reach about (3 + 0.25) × 0.707 = 2.3 on x and z, and this point lies at
        // about 1.4 on both. A ray test against the bounds alone would therefore report a false
        // hit.
        Assert.True(bar.WorldBounds.Contains(acrossBar with { Y = 0 }));
    }

    [Fact]
    public void A_scaled_parent_scales_the_box_and_a_flat_one_is_never_hit()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(3);
        // Scaled by 3, the unit box reaches 1.5 from its centre: the ray from above meets it at 10
        // - 1.5 = 8.5, and x = 1.4 is still inside, where the unscaled box would end at 0.5.
        var box = Box("box", Vector3.Zero, Vector3.One);
        box.Transform.SetParent(parent.Transform, worldPositionStays: false);

        Assert.Equal(8.5f, PhysicsWorld.Raycast(Down)!.Value.Distance, 4);
        Assert.Same(box, PhysicsWorld.Raycast(new Ray(new Vector3(1.4f, 10, 0), -Vector3.UnitY))?.Collider);

        // A zero scale leaves the box without height and its matrix without an inverse; the cast
        // has to return null here, not a hit at y = 0.
        parent.Transform.LocalScale = new Vector3(3, 0, 3);
        Assert.Null(PhysicsWorld.Raycast(Down));
    }

    [Fact]
    public void A_ray_starting_inside_a_box_does_not_hit_it()
    {
        // Spans -2 to 2 around the ray's start, so neither its entry behind the start nor its exit
        // ahead may be reported.
        Box("around", Vector3.Zero, new Vector3(4, 4, 4));
        var below = Box("below", new Vector3(0, -5, 0), new Vector3(2, 1, 2));

        Assert.Same(below, PhysicsWorld.Raycast(new Ray(Vector3.Zero, -Vector3.UnitY))?.Collider);
    }

    [Fact]
    public void Every_box_on_the_way_is_listed_nearest_first()
    {
        var low = Box("low", Vector3.Zero, new Vector3(2, 1, 2));
        var high = Box("high", new Vector3(0, 3, 0), new Vector3(2, 1, 2));
        Box("aside", new Vector3(5, 0, 0), new Vector3(2, 1, 2));

        // The direction has length 2, yet the distance to the lower box must come out as 9.5 world
        // units, not 4.75 steps of the direction.
        var hits = PhysicsWorld.RaycastAll(new Ray(new Vector3(0, 10, 0), new Vector3(0, -2, 0)));

        Assert.Equal([high, low], hits.Select(h => h.Collider));
        Assert.Equal(9.5f, hits[1].Distance, 4);
    }

    [Fact]
    public void A_ray_through_the_middle_of_the_screen_hits_what_the_camera_looks_at()
    {
        var cameraObject = new GameObject("camera");
        var camera = cameraObject.AddComponent<Camera>();
        cameraObject.Transform.Position = new Vector3(20, 30, 20);
        // Has to follow the position, since the direction to look in depends on where the camera
        // stands.
        cameraObject.Transform.LookAt(Vector3.Zero);
        var target = Box("target", Vector3.Zero, new Vector3(2, 1, 2), TestLayers.Pickable);
        Box("elsewhere", new Vector3(8, 0, 0), new Vector3(2, 1, 2), TestLayers.Pickable);

        // Half of 540 by 960 is the middle pixel, where the view direction passes; the second box
        // would catch a ray led astray to its side.
        var ray = camera.ScreenPointToRay(new Vector2(270, 480), 540, 960);

        Assert.Same(target, PhysicsWorld.Raycast(ray, 1000, Layers.GetMask(TestLayers.Pickable))?.Collider);
    }
}
