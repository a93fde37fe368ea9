/*
 * Checks what GameObject.Instantiate copies and what it shares. BuildTemplate makes a small tree
 * outside the scene, with a Holder whose fields point inside the tree, at collections and at an
 * outside object. The tests clone it and compare references: those into the tree must lead to the
 * clone's own parts, while the outside object stays shared.
 */
using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Scene;

public sealed class CloningTests : EngineTest
{
    private sealed class Holder : Behaviour
    {
        public Transform? Target;
        public List<GameObject> Parts = new();
        public int[] Grid = [1, 2, 3];
        public object? Shared;
        public int Awakes;

        protected internal override void Awake() => Awakes++;
    }

    private static GameObject BuildTemplate(object shared)
    {
        // Objects created inside this scope do not join the scene, and their components are not
        // woken. The scope ends on return, so later objects are live again.
        using (Runtime.Scene.BuildDetached())
        {
            var root = new GameObject("unit");
            var head = new GameObject("head");
            head.Transform.SetParent(root.Transform);
            head.Transform.LocalPosition = new Vector3(0, 2, 0);
            var hidden = new GameObject("hidden");
            hidden.Transform.SetParent(root.Transform);
            // Switched off so that the clone test can see the inactive state carried over.
            hidden.SetActive(false);
            var holder = root.AddComponent<Holder>();
            holder.Target = head.Transform;
            holder.Parts.Add(head);
            holder.Shared = shared;
            return root;
        }
    }

    [Fact]
    public void A_template_stays_out_of_the_scene_and_its_components_sleep()
    {
        var template = BuildTemplate(new object());
        Assert.Null(template.Scene);
        Assert.DoesNotContain(template, Runtime.Scene.Roots);
        Assert.Equal(0, template.GetComponent<Holder>()!.Awakes);
    }

    [Fact]
    public void A_clone_is_a_fresh_live_tree_whose_inner_references_point_at_the_clone()
    {
        var shared = new object();
        var template = BuildTemplate(shared);
        var a = GameObject.Instantiate(template);
        var b = GameObject.Instantiate(template);
        var ha = a.GetComponent<Holder>()!;
        var hb = b.GetComponent<Holder>()!;

        Assert.NotSame(ha, hb);
        Assert.Same(a.Transform.Find("head"), ha.Target);
        Assert.Same(a.Transform.Find("head")!.GameObject, ha.Parts[0]);
        // Separate lists and arrays keep a change in one clone from showing up in another.
        Assert.NotSame(ha.Parts, hb.Parts);
        Assert.NotSame(ha.Grid, hb.Grid);
        Assert.Same(shared, ha.Shared);
        // The template never woke and holds 0, so 1 means the clone woke exactly once.
        Assert.Equal(1, ha.Awakes);
        Assert.Equal(new Vector3(0, 2, 0), ha.Target!.LocalPosition);
        Assert.False(a.Transform.Find("hidden")!.GameObject.ActiveSelf);
        Assert.Contains(a, Runtime.Scene.Roots);
    }

    [Fact]
    public void A_clone_under_a_parent_keeps_its_local_placement()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var template = BuildTemplate(new object());
        template.Transform.LocalPosition = new Vector3(1, 0, 0);
        var clone = GameObject.Instantiate(template, parent.Transform);
        Assert.Same(parent.Transform, clone.Transform.Parent);
        // The template's local x of 1 is kept under the parent at 10, giving 11; keeping the world
        // position instead would give 1.
        Assert.Equal(new Vector3(11, 0, 0), clone.Transform.Position);
    }
}
