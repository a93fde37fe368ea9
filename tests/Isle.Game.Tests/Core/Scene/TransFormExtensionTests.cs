/*
 * Pins down the search order of FindDescendent on one small tree that the constructor rebuilds for
 * each test. The search goes level by level from the start object, which is itself a candidate,
 * and takes siblings in child order. Three nodes share the name "target", so the object returned
 * reveals the order.
 */
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Tests.Core.Scene;

public sealed class TransFormExtensionTests : GameTestBase
{
    // root
    // ├── a
    // │   ├── deep      (name "target")
    // │   └── a2
    // ├── b             (name "target")
    // └── c             (name "target")
    private readonly Transform _root;
    private readonly Transform _deep;
    private readonly Transform _b;

    public TransFormExtensionTests()
    {
        _root = Node("root", null);
        var a = Node("a", _root);
        _deep = Node("target", a);
        Node("a2", a);
        _b = Node("target", _root);
        Node("target", _root);
    }

    private static Transform Node(string name, Transform? parent)
    {
        var node = new GameObject(name).Transform;
        node.SetParent(parent);
        return node;
    }

    [Fact]
    public void The_start_object_itself_is_found_first() => Assert.Same(_root, _root.FindDescendent("root"));

    /// <summary>
    /// A depth-first search would enter a first and return _deep; going level by level meets _b at
    /// depth 1 before _deep at depth 2.
    /// </summary>
    [Fact]
    public void A_shallower_match_wins_over_a_deeper_one_reached_earlier_in_child_order() =>
        Assert.Same(_b, _root.FindDescendent("target"));

    [Fact]
    public void Between_matches_at_one_depth_the_first_child_wins_and_deeper_levels_are_reached()
    {
        Assert.Same(_deep, _deep.Parent!.FindDescendent("target"));
        Assert.Equal("a2", _root.FindDescendent("a2", isLoadCache: true)?.GameObject.Name);
    }

    /// <summary>
    /// "Target" differs from the existing nodes only in case, so the comparison is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("Target")]
    [InlineData("")]
    public void Names_must_match_exactly_or_nothing_is_found(string name) => Assert.Null(_root.FindDescendent(name));
}
