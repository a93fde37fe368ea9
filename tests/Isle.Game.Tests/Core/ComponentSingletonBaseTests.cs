/*
 * Pins down how ComponentSingletonBase picks, keeps and replaces its one instance, using the small
 * Registry component that counts its Init calls. Instance makes a component on first use or takes
 * one already placed, keeps it through scene changes, and makes another only after the first is
 * really destroyed. Extra components may exist beside it but are never initialised.
 */
using Isle.Engine;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Tests.Core;

public sealed class ComponentSingletonBaseTests : GameTestBase
{
    [Fact]
    public void Instance_makes_one_initialised_component_on_an_object_named_after_its_type()
    {
        var first = Registry.Instance;

        Assert.Same(first, Registry.Instance);
        Assert.Equal(1, first.InitCalls);
        // The name is the full type name, in which .NET joins a nested type to its outer type with
        // a plus sign.
        Assert.Equal("Isle.Game.Tests.Core.ComponentSingletonBaseTests+Registry", first.GameObject.Name);
        Assert.Contains(first.GameObject, Runtime.Scene.Roots);
    }

    [Fact]
    public void The_instance_survives_a_scene_change()
    {
        var first = Registry.Instance;

        Runtime.Scene.ChangeScene("Other");
        StepFrame();

        Assert.True(first.IsAlive);
        Assert.Same(first, Registry.Instance);
    }

    [Fact]
    public void A_component_placed_by_hand_first_becomes_the_instance()
    {
        var placed = new GameObject("placed").AddComponent<Registry>();

        Assert.Same(placed, Registry.Instance);
        Assert.Equal(1, placed.InitCalls);
        // A single root shows that reading Instance made no second object.
        Assert.Single(Runtime.Scene.Roots);
    }

    [Fact]
    public void A_second_component_neither_replaces_the_first_nor_initialises_nor_dies()
    {
        var first = Registry.Instance;

        var second = new GameObject("second").AddComponent<Registry>();
        StepFrame();

        Assert.Same(first, Registry.Instance);
        Assert.Equal(0, second.InitCalls);
        Assert.True(second.IsAlive);
    }

    [Fact]
    public void Once_the_instance_is_destroyed_Instance_makes_a_new_one()
    {
        var first = Registry.Instance;
        // Added while first holds the place, so it must stay a plain component even after first is
        // gone.
        var bystander = new GameObject("bystander").AddComponent<Registry>();

        GameObject.Destroy(first.GameObject);
        // Destruction waits for the frame to step, so until then Instance still gives the old
        // component.
        Assert.Same(first, Registry.Instance);
        StepFrame();

        var next = Registry.Instance;
        Assert.NotSame(first, next);
        Assert.NotSame(bystander, next);
        Assert.True(next.IsAlive);
        Assert.Equal(1, next.InitCalls);
    }

    [Fact]
    public void Instance_cannot_be_made_while_a_template_is_built()
    {
        // Only the read inside the using block must throw, while the scene is building detached
        // objects.
        using (Runtime.Scene.BuildDetached())
            Assert.Throws<InvalidOperationException>(() => Registry.Instance);
    }

    public sealed class Registry : ComponentSingletonBase<Registry>
    {
        /// <summary>
        /// A count, not a flag, so that a second Init would show.
        /// </summary>
        public int InitCalls { get; private set; }

        protected override void Init() => InitCalls++;
    }
}
