using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Rendering;

public sealed class RenderQueueTests : EngineTest
{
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
        Assert.Equal(1, lists.Values.Sum());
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
