/*
 * Checks what RenderQueue.Gather collects from the scene: which list a mesh lands in, whether its
 * full or simple mesh is taken, and which renderers take part after objects are switched, moved,
 * cloned or destroyed. The tests put renderers into Runtime.Scene, gather, and read the Opaque,
 * Transparent and OverScene lists. Objects in the change tests stand at different x positions, so
 * the x values found in the queue tell which were drawn. Two tests at the end cover the look
 * settings a cloned material must keep.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Rendering;

public sealed class RenderQueueTests : EngineTest
{
    /// <summary>
    /// The name "box" matters: the detail test tells the full mesh from the simple one by
    /// Mesh.Name.
    /// </summary>
    private static Mesh Box()
    {
        var builder = new MeshBuilder();
        builder.AddBox(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, Color.White);
        return builder.Build("box");
    }

    private static void Draw(string name, Material material)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = Box();
        renderer.Material = material;
    }

    /// <summary>
    /// Being drawn over the scene outranks transparency: at alpha 0.5 the mesh goes to the over
    /// list when that flag is set, and to the transparent one when it is not.
    /// </summary>
    [Theory]
    [InlineData(1f, false, "opaque")]
    [InlineData(0.5f, false, "transparent")]
    [InlineData(1f, true, "over")]
    [InlineData(0.5f, true, "over")]
    public void A_mesh_goes_to_the_list_its_material_asks_for(float alpha, bool overScene, string expected)
    {
        Draw("item", new Material("m", Color.White.WithAlpha(alpha)) { DrawnOverScene = overScene });
        var queue = new RenderQueue();
        queue.Gather(Runtime.Scene);

        var lists = new Dictionary<string, int> { ["opaque"] = queue.Opaque.Count, ["transparent"] = queue.Transparent.Count, ["over"] = queue.OverScene.Count };
        Assert.Equal(1, lists[expected]);
        // The sum catches a mesh that is put in a second list besides the expected one.
        Assert.Equal(1, lists.Values.Sum());
    }

    [Theory]
    [InlineData(10f, 1f, "box")]
    [InlineData(100f, 1f, "simple")]
    [InlineData(100f, 4f, "box")]
    public void A_renderer_shows_its_simple_mesh_only_while_its_object_is_small_on_screen(float distance, float parentScale, string expected)
    {
        var holder = new GameObject("holder");
        holder.Transform.LocalScale = new Vector3(parentScale);
        var renderer = new GameObject("figure").AddComponent<MeshRenderer>();
        // Without keeping its world placement the figure takes on the holder's scale. At scale 4
        // and distance 100 it covers 4 × 1000 / 100 = 40 pixels, above the limit of 20, so the
        // full mesh stays.
        renderer.Transform.SetParent(holder.Transform, worldPositionStays: false);
        renderer.Mesh = Box();
        renderer.Material = new Material("m", Color.White);
        // One unit tall; 1000 pixels at unit distance: 100 pixels at 10 units, 10 at 100.
        renderer.Detail = new MeshDetail(new MeshBuilder().Build("simple"), Size: 1f, MinPixels: 20f);
        var queue = new RenderQueue();

        queue.Gather(Runtime.Scene, new ViewScale(new Vector3(0, 0, -distance), PixelsAtUnitDistance: 1000f));
        Assert.Equal(expected, Assert.Single(queue.Opaque).Mesh.Name);
        // With no view scale there is no size on screen to judge by, so the full mesh is used even
        // where the call before chose the simple one.
        queue.Gather(Runtime.Scene);
        Assert.Equal("box", Assert.Single(queue.Opaque).Mesh.Name);
    }

    /// <summary>A parent with a drawn child, a drawn object beside it and an empty one; each placed at its own x.</summary>
    private static readonly Dictionary<string, Action<Dictionary<string, GameObject>>> Changes = new()
    {
        ["nothing"] = _ => { },
        ["the child deactivated"] = o => o["child"].SetActive(false),
        ["the parent deactivated"] = o => o["parent"].SetActive(false),
        ["the parent deactivated and activated again"] = o => { o["parent"].SetActive(false); o["parent"].SetActive(true); },
        ["the child destroyed"] = o => GameObject.Destroy(o["child"]),
        ["the parent destroyed"] = o => GameObject.Destroy(o["parent"]),
        ["the child's renderer destroyed"] = o => GameObject.Destroy(o["child"].GetComponent<MeshRenderer>()),
        ["the child moved under an inactive object"] = o => { o["empty"].SetActive(false); o["child"].Transform.SetParent(o["empty"].Transform); },
        ["the beside one moved under an inactive parent and out again"] = o =>
        {
            // The parent stays inactive to the end, so its child is not drawn, while the object
            // beside it must be picked up again once it is back at the top level.
            o["parent"].SetActive(false);
            o["beside"].Transform.SetParent(o["parent"].Transform);
            o["beside"].Transform.SetParent(null);
        },
        ["the parent cloned"] = o => GameObject.Instantiate(o["parent"]).Transform.Position = new Vector3(10, 0, 0),
        ["an inactive parent cloned, then the clone activated"] = o =>
        {
            // The clone starts out inactive like its source, so its renderer has to join when the
            // clone is activated; the source's child stays hidden, which leaves x = 2 and 10.
            o["parent"].SetActive(false);
            var clone = GameObject.Instantiate(o["parent"]);
            clone.Transform.Position = new Vector3(10, 0, 0);
            clone.SetActive(true);
        },
        ["a renderer added to the empty object"] = o => Draw(o["empty"]),
        ["a renderer added to an inactive object"] = o => { o["empty"].SetActive(false); Draw(o["empty"]); },
    };

    /// <summary>
    /// Pairs each change with the x positions expected afterwards, in ascending order: 1 is the
    /// child, 2 the object beside, 3 the empty one, 10 a clone. The names must match the keys of
    /// Changes, or the lookup in the test throws.
    /// </summary>
    public static TheoryData<string, float[]> ChangeCases => new()
    {
        { "nothing", [1, 2] },
        { "the child deactivated", [2] },
        { "the parent deactivated", [2] },
        { "the parent deactivated and activated again", [1, 2] },
        { "the child destroyed", [2] },
        { "the parent destroyed", [2] },
        { "the child's renderer destroyed", [2] },
        { "the child moved under an inactive object", [2] },
        { "the beside one moved under an inactive parent and out again", [2] },
        { "the parent cloned", [1, 2, 10] },
        { "an inactive parent cloned, then the clone activated", [2, 10] },
        { "a renderer added to the empty object", [1, 2, 3] },
        { "a renderer added to an inactive object", [1, 2] },
    };

    [Theory]
    [MemberData(nameof(ChangeCases))]
    public void A_frame_draws_the_renderers_of_active_objects_as_they_are_at_the_frame(string change, float[] drawnAt)
    {
        var objects = new Dictionary<string, GameObject>
        {
            ["parent"] = new("Parent"),
            ["child"] = new("Child"),
            ["beside"] = new("Beside"),
            ["empty"] = new("Empty"),
        };
        // Parented while both are still unplaced, so the child follows when the parent moves to x
        // = 1 and is drawn there.
        objects["child"].Transform.SetParent(objects["parent"].Transform);
        objects["parent"].Transform.Position = new Vector3(1, 0, 0);
        objects["beside"].Transform.Position = new Vector3(2, 0, 0);
        objects["empty"].Transform.Position = new Vector3(3, 0, 0);
        Draw(objects["child"]);
        Draw(objects["beside"]);
        var queue = new RenderQueue();
        // Gathering once before the change, with the same queue, makes sure that nothing
        // remembered from the earlier frame leaks into the later one.
        queue.Gather(Runtime.Scene);

        Changes[change](objects);
        // Gives a destroyed object or renderer a frame to leave the scene before the queue is
        // read.
        Frames();
        queue.Gather(Runtime.Scene);

        // Sorted because the order inside the queue is not what is tested; a renderer gathered
        // twice would still show as a repeated number.
        Assert.Equal(drawnAt, queue.Opaque.Select(item => item.World.Translation.X).Order());
    }

    [Fact]
    public void Renderers_leaving_and_joining_in_any_order_are_each_drawn_once()
    {
        var objects = Enumerable.Range(0, 6).Select(i => new GameObject($"Item{i}") { Transform = { Position = new Vector3(i, 0, 0) } }).ToList();
        foreach (var go in objects) Draw(go);
        // The first round takes out an item from each end of the six, the second one from the
        // middle while item 0 returns. Bookkeeping that moves entries to fill gaps has to survive
        // both.
        objects[0].SetActive(false);
        GameObject.Destroy(objects[5]);
        Frames();
        objects[2].SetActive(false);
        objects[0].SetActive(true);
        // Off and on again with no frame between: item 3 must be neither lost nor listed twice.
        objects[3].SetActive(false);
        objects[3].SetActive(true);

        var queue = new RenderQueue();
        queue.Gather(Runtime.Scene);

        // Items 2 and 5 are missing, one inactive and the other destroyed.
        Assert.Equal([0f, 1, 3, 4], queue.Opaque.Select(item => item.World.Translation.X).Order());
    }

    [Fact]
    public void After_the_scene_is_cleared_only_new_renderers_are_drawn()
    {
        Draw(new GameObject("Old"));
        Runtime.Scene.Clear();
        var fresh = new GameObject("New") { Transform = { Position = new Vector3(7, 0, 0) } };
        Draw(fresh);

        var queue = new RenderQueue();
        queue.Gather(Runtime.Scene);

        // The old renderer stood at x = 0, so a leftover would fail either the single-item check
        // or the position.
        Assert.Equal(7f, Assert.Single(queue.Opaque).World.Translation.X);
    }

    /// <summary>
    /// A plain white material sends the box to the Opaque list, the one the change tests read.
    /// </summary>
    private static void Draw(GameObject go)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Box();
        renderer.Material = new Material("m", Color.White);
    }

    [Fact]
    public void A_clone_keeps_being_drawn_over_the_scene()
    {
        Assert.True(new Material("m", Color.White) { DrawnOverScene = true }.Clone().DrawnOverScene);
    }

    [Fact]
    public void A_clone_keeps_its_stripes()
    {
        // A fading copy of a hatched look (an enemy block appearing) must not lose the mark its side reads by.
        Assert.True(new Material("m", Color.White) { Hatched = true }.Clone().Hatched);
    }
}
