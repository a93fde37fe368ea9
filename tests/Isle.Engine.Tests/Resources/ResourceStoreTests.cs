/*
 * Checks how ResourceStore finds files, keeps what it has built and finishes async loads. Most
 * tests use a private store over a small content folder that the constructor writes below
 * DataPath. The async test uses Runtime.Resources instead, because the frames it runs advance the
 * engine's own store.
 */
using Isle.Engine.Resources;
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Resources;

public sealed class ResourceStoreTests : EngineTest
{
    private readonly string _content;
    private readonly ResourceStore _store;

    public ResourceStoreTests()
    {
        _content = Path.Combine(DataPath, "content");
        Directory.CreateDirectory(Path.Combine(_content, "Json"));
        // The first three bytes are the UTF-8 byte order mark, which must be gone from the loaded
        // text.
        File.WriteAllBytes(Path.Combine(_content, "Json", "plan.json"), [0xEF, 0xBB, 0xBF, .. "{\"a\":1}"u8]);
        _store = new ResourceStore(_content, () => Runtime.Time.FrameCount);
    }

    [Fact]
    public void Text_resources_are_found_by_path_without_extension_and_lose_their_bom()
    {
        var text = _store.Load<TextAsset>("Json/plan");
        Assert.Equal("{\"a\":1}", text!.Text);
        Assert.Null(_store.Load("Json/missing"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Json/../../secret")]
    [InlineData("/etc/passwd")]
    public void Paths_cannot_leave_the_content_folder(string path)
    {
        // Both relative paths lead from the content folder to this file, so null means the path
        // was refused and not that nothing was there.
        File.WriteAllText(Path.Combine(DataPath, "secret.json"), "{}");
        Assert.Null(_store.Load(path));
    }

    [Fact]
    public void A_template_is_built_once_and_out_of_the_scene()
    {
        var builds = 0;
        _store.RegisterTemplate("prefab/Thing", () =>
        {
            builds++;
            return new GameObject("Thing");
        });
        var a = _store.Load<GameObject>("prefab/Thing");
        var b = _store.Load<GameObject>("prefab/Thing");
        Assert.Same(a, b);
        Assert.Equal(1, builds);
        Assert.Null(a!.Scene);
    }

    [Fact]
    public void Generated_assets_are_shared()
    {
        // The factory makes a new object on each call, so getting the same one twice proves that
        // the first was kept.
        _store.RegisterAsset("Audio/SE/Click", () => new object());
        Assert.Same(_store.Load("Audio/SE/Click"), _store.Load("Audio/SE/Click"));
        Assert.True(_store.Contains("Audio/SE/Click"));
    }

    [Fact]
    public void Async_loads_complete_on_a_later_frame_in_request_order()
    {
        var store = Runtime.Resources;
        store.RegisterAsset("a", () => "A");
        store.RegisterAsset("b", () => "B");
        var order = new List<object?>();
        var first = store.LoadAsync("a", order.Add);
        store.LoadAsync("b", order.Add);
        // A missing resource still calls back, with null, and keeps its turn in the order.
        store.LoadAsync("missing", order.Add);
        Assert.False(first.IsDone);
        Assert.Empty(order);
        Frames();
        Assert.True(first.IsDone);
        Assert.Equal(["A", "B", null], order);
    }
}
