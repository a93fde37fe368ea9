/*
 * Checks ResourceLoadTools, which loads resources for the game on top of Runtime.Resources. The
 * constructor registers a template and a material, and the tests load them through Tools. A
 * template has to arrive as a new tree in the current scene, while a material is one shared
 * object. A failed load gives null, or an empty string for text, and an asynchronous load hands
 * its result to a callback as frames are stepped.
 */
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Tests.Core.Resources;

public sealed class ResourceLoadToolsTests : ContentTestBase
{
    private const string TemplatePath = "prefab/Island/IslandItem";
    private const string MaterialPath = "FBX/Materials/Sea";

    /// <summary>
    /// The base constructor has already reset the game by now, so these entries go into the game
    /// the test runs on.
    /// </summary>
    public ResourceLoadToolsTests()
    {
        Runtime.Resources.RegisterTemplate(TemplatePath, () =>
        {
            var root = new GameObject("IslandItem");
            // The child lets a test tell a clone of the whole tree from a new root holding the old
            // children.
            new GameObject("Tile").Transform.SetParent(root.Transform);
            return root;
        });
        Runtime.Resources.RegisterAsset(MaterialPath, () => new Material("Sea", Color.White));
    }

    private static ResourceLoadTools Tools => ResourceLoadTools.Instance;

    [Fact]
    public void A_template_loaded_twice_gives_two_fresh_trees_in_the_scene_while_a_material_is_shared()
    {
        var first = Tools.Load<GameObject>(TemplatePath)!;
        var second = (GameObject)Tools.Load(TemplatePath)!;

        Assert.NotSame(first, second);
        Assert.NotSame(first.Transform.Children[0], second.Transform.Children[0]);
        Assert.Same(Runtime.Scene, first.Scene);
        Assert.Same(Runtime.Scene, second.Scene);
        // The generic load and the load by type must hand out the same object.
        Assert.Same(Tools.Load<Material>(MaterialPath), Tools.Load(MaterialPath, typeof(Material)));
    }

    [Fact]
    public void Only_a_shared_asset_loaded_by_type_is_logged()
    {
        // The template and the missing path come first, so that the single line found later can
        // only stem from the material.
        Tools.Load(TemplatePath, typeof(GameObject));
        Tools.Load("FBX/Materials/Missing", typeof(Material));
        Assert.DoesNotContain("同步加载了", Runtime.Log.RecentLines);

        Tools.Load(MaterialPath, typeof(Material));
        Assert.Single(Runtime.Log.RecentLines, line => line == "同步加载了");
    }

    [Fact]
    public void A_load_of_the_wrong_type_gives_null_and_clones_nothing()
    {
        // Counted beforehand, so that a clone made and then rejected for its type would show as an
        // extra root.
        var roots = Runtime.Scene.Roots.Count;

        Assert.Null(Tools.Load<Material>(TemplatePath));
        Assert.Null(Tools.Load(TemplatePath, typeof(Material)));
        Assert.Null(Tools.Load<GameObject>("prefab/Missing"));
        Assert.Equal(roots, Runtime.Scene.Roots.Count);
    }

    [Fact]
    public void A_text_resource_is_read_without_its_byte_order_mark_and_a_missing_one_is_empty()
    {
        File.WriteAllBytes(Path.Combine(ContentRoot, "notes.txt"), [0xEF, 0xBB, 0xBF, .. "岛屿"u8]);

        // The resource path leaves out the extension: "notes" finds notes.txt.
        Assert.Equal("岛屿", Tools.ReadResourceFile("notes"));
        Assert.Equal("", Tools.ReadResourceFile("Json/missing"));
    }

    [Fact]
    public void An_asynchronous_load_calls_back_once_on_a_later_frame_with_a_fresh_clone()
    {
        // With a delay of 2 nothing may arrive on the first frame, and after the third the list
        // must hold exactly one object, so a repeated callback fails.
        Runtime.Resources.AsyncDelayFrames = 2;
        var received = new List<GameObject?>();
        // Loaded past Tools, to have something to compare the clone with.
        var template = Runtime.Resources.Load<GameObject>(TemplatePath);

        Tools.LoadAsync<GameObject>(TemplatePath, received.Add);
        StepFrame();
        Assert.Empty(received);
        StepFrame();
        StepFrame();

        var clone = Assert.Single(received);
        Assert.NotNull(clone);
        Assert.NotSame(template, clone);
        Assert.Same(Runtime.Scene, clone.Scene);
    }

    [Fact]
    public void An_asynchronous_load_of_the_wrong_type_or_a_missing_path_calls_back_once_with_null()
    {
        var received = new List<object?>();

        Tools.LoadAsync<Material>(TemplatePath, received.Add);
        Tools.LoadAsync<Material>("FBX/Materials/Missing", received.Add);
        StepFrame();
        StepFrame();

        // One null per load: a failure is reported, so a caller waiting for the callback is not
        // left hanging.
        Assert.Equal([null, null], received);
    }
}
