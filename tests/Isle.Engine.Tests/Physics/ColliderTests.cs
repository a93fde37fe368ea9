/*
 * Checks how a BoxCollider derives its world bounds, layer and activity from its object and that
 * object's parent, how collider and obstacle settings survive cloning, and when two Bounds
 * intersect. Each test builds its own small scene and reads the derived values back. The
 * constructor defines the test layers first, because the layer test looks them up by name.
 */
using System.Numerics;
using Isle.Engine.Navigation;
using Isle.Engine.Physics;
using Isle.Engine.Scene;
using Isle.Engine.Tests.Scene;

namespace Isle.Engine.Tests.Physics;

public sealed class ColliderTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the layers are defined before each test body,
    /// after the base constructor has run.
    /// </summary>
    public ColliderTests() => TestLayers.Define();

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // Compares by distance, not component by component, since turning by degrees leaves float
        // rounding that exact equality would reject.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void World_bounds_follow_the_parents_position_rotation_and_scale()
    {
        var island = new GameObject("island");
        island.Transform.Position = new Vector3(10, 0, 0);
        island.Transform.LocalScale = new Vector3(2);
        var wall = new GameObject("wall");
        wall.Transform.SetParent(island.Transform, worldPositionStays: false);
        // Under the doubled parent this offset becomes 2 along z, so the wall stands at (10, 0,
        // 2); the collider's centre, 0.5 up, is doubled as well and ends at y = 1.
        wall.Transform.LocalPosition = new Vector3(0, 0, 1);
        wall.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var collider = wall.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0, 0.5f, 0);
        collider.Size = new Vector3(2, 1, 0.2f);

        var bounds = collider.WorldBounds;

        // The wall, long along its own x, lies along the world z after the quarter turn; all doubled.
        AssertNear(new Vector3(10, 1, 2), bounds.Center);
        AssertNear(new Vector3(0.4f, 2, 4), bounds.Size);
        Assert.True(bounds.Contains(new Vector3(10, 1, 3.9f)));
        Assert.False(bounds.Contains(new Vector3(11, 1, 2)));
    }

    [Fact]
    public void The_layer_is_the_objects_and_activity_needs_an_enabled_collider_on_an_active_object()
    {
        var go = new GameObject("centre") { Layer = Layers.NameToLayer(TestLayers.Ground) };
        var collider = go.AddComponent<BoxCollider>();
        Assert.Equal(Layers.NameToLayer(TestLayers.Ground), collider.Layer);
        // Changed after the collider was added, so a layer remembered from AddComponent would fail
        // the next check.
        go.Layer = Layers.NameToLayer(TestLayers.Pickable);
        Assert.Equal(Layers.NameToLayer(TestLayers.Pickable), collider.Layer);

        Assert.True(collider.IsActive);
        collider.Enabled = false;
        Assert.False(collider.IsActive);
        // Enabled again first, so that the last check can fail only through the inactive object.
        collider.Enabled = true;
        go.SetActive(false);
        Assert.False(collider.IsActive);
    }

    [Fact]
    public void A_cloned_template_keeps_its_boxes_and_flags()
    {
        GameObject template;
        using (Runtime.Scene.BuildDetached())
        {
            template = new GameObject("tile");
            var collider = template.AddComponent<BoxCollider>();
            collider.Center = new Vector3(1, 2, 3);
            collider.IsTrigger = true;
            // A new collider starts enabled, so finding it disabled in the clone shows that the
            // flag was carried over.
            collider.Enabled = false;
            var obstacle = template.AddComponent<NavObstacle>();
            obstacle.Size = new Vector3(2, 1, 2);
            obstacle.Enabled = false;
        }

        var clone = GameObject.Instantiate(template);

        var copy = clone.GetComponent<BoxCollider>()!;
        Assert.Equal(new Vector3(1, 2, 3), copy.Center);
        Assert.True(copy.IsTrigger);
        Assert.False(copy.Enabled);
        var obstacleCopy = clone.GetComponent<NavObstacle>()!;
        Assert.False(obstacleCopy.IsActive);
        AssertNear(new Vector3(2, 1, 2), obstacleCopy.WorldBounds.Size);
    }

    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(2, 0, 0, true)]
    [InlineData(2.01f, 0, 0, false)]
    [InlineData(0, 0, -3, false)]
    public void Boxes_intersect_when_they_overlap_or_touch(float x, float y, float z, bool expected)
    {
        // a spans -1 to 1 on each axis and b is equally large. An offset of 2 makes them share the
        // face x = 1, which counts as intersecting; 2.01 leaves a gap.
        var a = new Bounds(new Vector3(-1), new Vector3(1));
        var offset = new Vector3(x, y, z);
        var b = new Bounds(offset - Vector3.One, offset + Vector3.One);
        Assert.Equal(expected, a.Intersects(b));
        Assert.Equal(expected, b.Intersects(a));
    }
}
