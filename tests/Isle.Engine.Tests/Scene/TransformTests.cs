/*
 * Checks how a scene transform composes scale, rotation and translation, and how world values
 * follow changes higher in the hierarchy. The tests build small trees of game objects, set local
 * or world values, and compare what the transform reports with numbers worked out by hand or with
 * a product of local matrices. Several of them read a world value before changing something, so
 * that a matrix cached by that read would show up as stale. The remaining tests cover aiming,
 * Euler angles, sibling order, lookup by path and the ban on parenting cycles.
 */
using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Scene;

public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// Compares by distance, since rotations and matrix products leave small float errors that
    /// exact equality would reject. The bound of 1e-4 is absolute, so coordinates in the thousands
    /// could miss it through rounding alone.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_composes_parent_scale_rotation_and_translation()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2);
        var child = new GameObject("child");
        // With worldPositionStays false the child's local values are kept as they are, so the
        // parent's placement acts on them in full.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        // Traced through the parent: scale 2 makes (0, 0, 1) into (0, 0, 2), the yaw turns that
        // into (2, 0, 0), and the translation gives (12, 0, 0).
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Yaw +90° turns forward (+Z) to the right (+X), as in the game's left-handed world.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        // Forward is a direction of length one: the parent's scale of 2 must not stretch it.
        Near(Vector3.UnitX, child.Transform.Forward);
    }

    /// <summary>
    /// The rows go from the identity case to uneven scale with three angles, a mirrored axis and an
    /// axis flattened to zero. A zero scale has no inverse, but the local matrix must still be
    /// right.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f)]
    [InlineData(2f, 0.5f, 3f, 30f, 45f, 60f)]
    [InlineData(-1f, 1f, 2f, 0f, 90f, 0f)]
    [InlineData(0f, 1f, 1f, 10f, 200f, -35f)]
    public void The_local_matrix_scales_then_rotates_then_moves(float sx, float sy, float sz, float pitch, float yaw, float roll)
    {
        var t = new GameObject("t").Transform;
        t.LocalScale = new Vector3(sx, sy, sz);
        t.LocalEulerAngles = new Vector3(pitch, yaw, roll);
        t.LocalPosition = new Vector3(4, -2, 7);

        // System.Numerics multiplies row vectors from the left, so the leftmost factor acts first:
        // scale, then rotation, then translation. Swapping factors would, for instance, scale the
        // offset (4, -2, 7) too.
        var expected = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        // The zero point shows the translation alone; the other two bring in scale and rotation.
        foreach (var point in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(-3, 5, 2) })
            Near(Vector3.Transform(point, expected), Vector3.Transform(point, t.LocalMatrix));
    }

    [Fact]
    public void Setting_world_position_under_a_parent_and_reparenting_keep_the_world_placement()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(5, 1, 0);
        parent.Transform.LocalScale = new Vector3(2);
        var child = new GameObject("child");
        // The default keeps the world placement. The child had world scale 1, so under a parent of
        // scale 2 its local scale becomes 0.5.
        child.Transform.SetParent(parent.Transform);
        Near(new Vector3(0.5f), child.Transform.LocalScale);
        // The setter converts from world to local: (7 - 5) / 2 = 1 on X and (1 - 1) / 2 = 0 on Y,
        // hence the local (1, 0, 0).
        child.Transform.Position = new Vector3(7, 1, 0);
        Near(new Vector3(1, 0, 0), child.Transform.LocalPosition);

        // Without a parent local and world agree, so the scale must return to 0.5 * 2 = 1 and the
        // position stay at (7, 1, 0).
        child.Transform.SetParent(null);
        Near(new Vector3(7, 1, 0), child.Transform.Position);
        Near(Vector3.One, child.Transform.LocalScale);
    }

    [Fact]
    public void Moving_a_parent_moves_cached_child_matrices()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        child.Transform.LocalPosition = Vector3.UnitY;
        // This read computes the child's world placement before the parent moves. Without it the
        // test would pass even if a parent's move never reached an already computed child.
        _ = child.Transform.Position;
        parent.Transform.Position = new Vector3(3, 0, 0);
        Near(new Vector3(3, 1, 0), child.Transform.Position);
    }

    /// <summary>
    /// Each text must match a case of the switch in the test below exactly. A text with no case
    /// would change nothing, and the test would pass without checking what the text says.
    /// </summary>
    public static TheoryData<string> ChangesAboveACachedLeaf => new()
    {
        "the root rewrites the values it has",
        "the middle rewrites the values it has, then the root moves",
        "the leaf rewrites its position, then the middle turns",
        "the middle scales",
        "the leaf moves under another parent",
        "the middle is switched off and on, then the root turns",
        "a sibling of the leaf turns and is read, then the root moves",
        "the middle is read after each of two moves of the root",
    };

    [Theory]
    [MemberData(nameof(ChangesAboveACachedLeaf))]
    public void A_cached_world_matrix_follows_every_real_change_above_it(string change)
    {
        var root = new GameObject("root").Transform;
        var middle = new GameObject("middle").Transform;
        var leaf = new GameObject("leaf").Transform;
        var other = new GameObject("other").Transform;
        middle.SetParent(root, worldPositionStays: false);
        leaf.SetParent(middle, worldPositionStays: false);
        root.LocalPosition = new Vector3(1, 2, 3);
        middle.LocalEulerAngles = new Vector3(0, 30, 0);
        leaf.LocalPosition = new Vector3(0, 0, 2);
        other.LocalPosition = new Vector3(-4, 0, 0);
        // Fills the leaf's world matrix, and with it gives each case something that could go
        // stale.
        _ = leaf.LocalToWorld;

        switch (change)
        {
            case "the root rewrites the values it has":
                // Writing back an equal value may be treated as no change, but the result must
                // stay the same either way.
                root.LocalPosition = root.LocalPosition;
                root.LocalRotation = root.LocalRotation;
                root.LocalScale = root.LocalScale;
                break;
            case "the middle rewrites the values it has, then the root moves":
                middle.LocalRotation = middle.LocalRotation;
                // Reads again after the rewrite, so that the root's move meets a freshly read leaf
                // and must still reach it through the middle.
                _ = leaf.LocalToWorld;
                root.LocalPosition = new Vector3(5, 0, 0);
                break;
            case "the leaf rewrites its position, then the middle turns":
                leaf.LocalPosition = leaf.LocalPosition;
                _ = leaf.LocalToWorld;
                middle.LocalEulerAngles = new Vector3(0, 120, 0);
                break;
            case "the middle scales":
                // The leaf's origin at (0, 0, 2) has no X part, so this scale leaves it in place;
                // only the second probe point below, with X = 1, reveals the change.
                middle.LocalScale = new Vector3(2, 1, 1);
                break;
            case "the leaf moves under another parent":
                leaf.SetParent(other, worldPositionStays: false);
                break;
            case "the middle is switched off and on, then the root turns":
                middle.GameObject.SetActive(false);
                middle.GameObject.SetActive(true);
                // The read after switching back on makes sure that the later turn of the root
                // still reaches a leaf whose middle has been inactive.
                _ = leaf.LocalToWorld;
                root.LocalEulerAngles = new Vector3(0, 0, 45);
                break;
            case "a sibling of the leaf turns and is read, then the root moves":
                var sibling = new GameObject("sibling").Transform;
                sibling.SetParent(middle, worldPositionStays: false);
                sibling.LocalEulerAngles = new Vector3(0, 0, 90);
                _ = sibling.LocalToWorld;
                _ = leaf.LocalToWorld;
                root.LocalPosition = new Vector3(0, -7, 0);
                // Reading the sibling first may bring the shared ancestors up to date. The leaf
                // must still notice that its own matrix is older than theirs.
                _ = sibling.LocalToWorld;
                break;
            case "the middle is read after each of two moves of the root":
                root.LocalPosition = new Vector3(2, 0, 0);
                // The middle is refreshed twice while the leaf is not read at all, so the leaf has
                // two changes to catch up on. Its origin must end at about (1, 0, 10.73): (0, 0,
                // 2) turned by 30° and moved by 9 on Z.
                _ = middle.LocalToWorld;
                root.LocalPosition = new Vector3(0, 0, 9);
                _ = middle.LocalToWorld;
                break;
        }

        var expected = leaf.LocalMatrix;
        // Builds the expected matrix from local matrices only, from the leaf outwards, so it
        // doesn't depend on the world matrices under test.
        for (var above = leaf.Parent; above != null; above = above.Parent) expected *= above.LocalMatrix;
        foreach (var point in new[] { Vector3.Zero, new Vector3(1, -2, 0.5f) })
            Near(Vector3.Transform(point, expected), leaf.TransformPoint(point));
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var go = new GameObject("eye");
        go.Transform.Position = new Vector3(0, 10, -10);
        go.Transform.LookAt(Vector3.Zero);
        // The way from (0, 10, -10) to the origin is (0, -10, 10), which normalizes to the same
        // direction as (0, -1, 1).
        Near(Vector3.Normalize(new Vector3(0, -1, 1)), go.Transform.Forward);
    }

    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(0, 120, 0)]
    [InlineData(10, 200, 45)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var go = new GameObject("r");
        go.Transform.LocalEulerAngles = new Vector3(x, y, z);
        // Several sets of angles can describe one rotation, so the angles read back are not
        // compared with x, y and z but applied to a second object, whose rotation is compared.
        var back = go.Transform.LocalEulerAngles;
        var again = new GameObject("r2");
        again.Transform.LocalEulerAngles = back;
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product above 0.9999 allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(go.Transform.LocalRotation, again.Transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void Children_keep_their_order_and_can_be_found_by_path()
    {
        var root = new GameObject("root");
        foreach (var name in new[] { "a", "b", "c" }) new GameObject(name).Transform.SetParent(root.Transform);
        var nested = new GameObject("deep");
        nested.Transform.SetParent(root.Transform.Find("b"));
        // Moves c ahead of a and b, which keep their order between themselves.
        root.Transform.Find("c")!.SetAsFirstSibling();
        Assert.Equal(["c", "a", "b"], root.Transform.Children.Select(t => t.GameObject.Name));
        Assert.Same(nested.Transform, root.Transform.Find("b/deep"));
        // The path is followed step by step from the root: a exists, but deep hangs under b, so
        // the result is null and no exception.
        Assert.Null(root.Transform.Find("a/deep"));
    }

    [Fact]
    public void A_transform_cannot_become_a_child_of_its_own_descendant()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.Transform.SetParent(root.Transform);
        // A cycle would leave loops that climb through Parent, such as the one in the cached
        // matrix test, without an end.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(child.Transform));
    }
}
