/*
 * Checks AssetBundleTools against real bundle files written into a temporary content folder. The
 * constructor writes a main bundle named Android, whose manifest says which bundles need which,
 * and a chain in which audio needs common and common needs base. Loading a bundle reads the main
 * bundle once, then the bundles it depends on, and keeps them in assetBundleMap until they are
 * unloaded or cleared. The tests delete, break or replace files between loads to tell what comes
 * from memory and what from disk, and read ErrorLines for reported failures.
 */
using Isle.Engine;
using Isle.Engine.Resources;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Tests.Core.Resources;

public sealed class AssetBundleToolsTests : ContentTestBase
{
    private readonly string _abPath;

    public AssetBundleToolsTests()
    {
        _abPath = Tools.GetABPath();
        // Each entry lists direct needs only. The loop and loop2 entries need each other and have
        // no files yet; the test that uses them writes them.
        WriteBundle("Android", new AssetBundleFileWriter().AddText("AssetBundleManifest",
            """{"audio": ["common"], "common": ["base"], "base": [], "loop": ["loop2"], "loop2": ["loop"]}"""));
        WriteBundle("base", new AssetBundleFileWriter().AddText("readme", "base"));
        WriteBundle("common", new AssetBundleFileWriter().AddText("readme", "common"));
        WriteBundle("audio", new AssetBundleFileWriter()
            .AddText("bgm_title", "海浪 waves")
            .AddBytes("empty", [])
            .AddLink("Helicopter", "prefab/Helicopter"));
        // The audio bundle stores only a link to this path, so the template must be registered for
        // Helicopter to load.
        Runtime.Resources.RegisterTemplate("prefab/Helicopter", () => new GameObject("Helicopter"));
    }

    private static AssetBundleTools Tools => AssetBundleTools.Instance;

    /// <summary>
    /// Plain joining works because the bundle path ends with a slash.
    /// </summary>
    private void WriteBundle(string name, AssetBundleFileWriter writer) => writer.Save(_abPath + name);

    [Fact]
    public void The_bundle_folder_is_the_android_folder_of_the_streaming_assets()
    {
        Assert.Equal(Path.Combine(ContentRoot, "StreamingAssets") + "/Android/", Tools.GetABPath());
    }

    [Fact]
    public void A_bundle_loads_with_everything_it_needs_and_gives_back_its_assets()
    {
        Assert.Equal("海浪 waves", Tools.LoadAssetBundleText(_abPath, "audio", "bgm_title"));
        // An asset without bytes gives the same empty text as a missing one, so the text alone
        // cannot tell them apart.
        Assert.Equal("", Tools.LoadAssetBundleText(_abPath, "audio", "empty"));

        // The main bundle is kept in mainAssetBundle and does not count in the map.
        Assert.Equal(["audio", "base", "common"], Tools.assetBundleMap.Keys.Order());
        Assert.NotNull(Tools.mainAssetBundle);
        // The manifest names only common for audio; base appears because dependencies are followed
        // through.
        Assert.Equal(["base", "common"], Tools.mainManifest!.GetAllDependencies("audio"));
        Assert.Empty(ErrorLines);
    }

    [Fact]
    public void A_missing_asset_gives_empty_text_and_null()
    {
        Assert.Equal("", Tools.LoadAssetBundleText(_abPath, "audio", "bgm_missing"));
        Assert.Null(Tools.LoadAssetBundle(_abPath, "audio", "bgm_missing"));
        // The bundle itself loads here, and only the asset name is unknown.
        Assert.Null(Tools.LoadAssetBundle<TextAsset>(_abPath, "audio", "bgm_missing"));
    }

    [Fact]
    public void Text_assets_are_shared_and_a_linked_template_comes_out_as_fresh_clones()
    {
        Assert.Same(
            Tools.LoadAssetBundle<TextAsset>(_abPath, "audio", "bgm_title"),
            Tools.LoadAssetBundle(_abPath, "audio", "bgm_title", typeof(TextAsset)));

        // A template gives a new object in the running scene on each load, so a caller may change
        // its copy without touching another's.
        var first = Tools.LoadAssetBundle<GameObject>(_abPath, "audio", "Helicopter");
        var second = (GameObject?)Tools.LoadAssetBundle(_abPath, "audio", "Helicopter");
        Assert.NotNull(first);
        Assert.NotSame(first, second);
        Assert.Same(Runtime.Scene, second!.Scene);
        // The asset exists but is not of the requested type, which gives null as a missing asset
        // does.
        Assert.Null(Tools.LoadAssetBundle(_abPath, "audio", "Helicopter", typeof(TextAsset)));
    }

    [Fact]
    public void Bundles_already_loaded_are_not_read_again()
    {
        // Loads common and base and keeps the manifest. With those three files deleted, only audio
        // is left to read, so its load succeeds only if the rest comes from memory.
        Tools.LoadAB(_abPath, "common");
        var common = Tools.assetBundleMap["common"];
        File.Delete(_abPath + "common");
        File.Delete(_abPath + "base");
        File.Delete(_abPath + "Android");

        Assert.Equal("海浪 waves", Tools.LoadAssetBundleText(_abPath, "audio", "bgm_title"));
        Tools.LoadAB(_abPath, "audio");

        Assert.Same(common, Tools.assetBundleMap["common"]);
        Assert.Empty(ErrorLines);
    }

    [Fact]
    public void Bundles_that_need_each_other_load_once_each()
    {
        WriteBundle("loop", new AssetBundleFileWriter());
        WriteBundle("loop2", new AssetBundleFileWriter());

        Tools.LoadAB(_abPath, "loop");

        // The chain leads from loop to loop2 and back, yet a bundle is not listed as its own
        // dependency. Without that stop, loading would never end.
        Assert.Equal(["loop2"], Tools.mainManifest!.GetAllDependencies("loop"));
        Assert.Equal(["loop", "loop2"], Tools.assetBundleMap.Keys.Order());
    }

    [Fact]
    public void Unloading_lets_go_of_the_bundle_and_its_assets_and_ignores_names_never_loaded()
    {
        // Nothing is loaded at this point, so this call must pass without effect.
        Tools.UnloadAssetBundle("audio");
        var text = Tools.LoadAssetBundle<TextAsset>(_abPath, "audio", "bgm_title");
        var bundle = Tools.assetBundleMap["audio"];

        Tools.UnloadAssetBundle("audio");

        Assert.False(Tools.assetBundleMap.ContainsKey("audio"));
        Assert.True(bundle.IsUnloaded);
        // A reference kept past the unload stays usable but gives no assets, while a new load
        // builds a new bundle and new assets.
        Assert.Null(bundle.LoadAsset("bgm_title"));
        Assert.NotSame(text, Tools.LoadAssetBundle<TextAsset>(_abPath, "audio", "bgm_title"));
        Assert.NotSame(bundle, Tools.assetBundleMap["audio"]);
    }

    [Fact]
    public void After_clear_the_next_load_reads_the_main_bundle_and_manifest_again()
    {
        Tools.LoadAB(_abPath, "audio");
        var main = Tools.mainAssetBundle!;

        // Clear also drops the main bundle and manifest, unlike unloading a single bundle. The
        // next load must read them again to reach 3 entries: audio, common and base.
        Tools.Clear();
        Assert.Empty(Tools.assetBundleMap);
        Assert.Null(Tools.mainAssetBundle);
        Assert.Null(Tools.mainManifest);
        Assert.True(main.IsUnloaded);

        Tools.LoadAB(_abPath, "audio");
        Assert.NotSame(main, Tools.mainAssetBundle);
        Assert.NotNull(Tools.mainManifest);
        Assert.Equal(3, Tools.assetBundleMap.Count);
    }

    [Fact]
    public void An_asynchronous_load_calls_back_once_on_a_later_frame()
    {
        var texts = new List<TextAsset?>();
        var clones = new List<object?>();
        var missing = new List<object?>();

        Tools.LoadAssetBundleAsync<TextAsset>(_abPath, "audio", "bgm_title", texts.Add);
        Tools.LoadAssetBundleAsync(_abPath, "audio", "Helicopter", clones.Add);
        // The asset is a text, so asking for a GameObject finds nothing; the callback must still
        // come, with null.
        Tools.LoadAssetBundleAsync(_abPath, "audio", "bgm_title", typeof(GameObject), missing.Add);
        // No callback may run inside the call itself. Two frames are then stepped, and the single
        // entries show that each callback came just once.
        Assert.Empty(texts);
        StepFrame();
        StepFrame();

        Assert.Equal("海浪 waves", Assert.Single(texts)?.Text);
        Assert.IsType<GameObject>(Assert.Single(clones));
        Assert.Equal([null], missing);
    }

    /// <summary>
    /// Pairs the words expected in the log with the bytes that cause them: a foreign header, a file
    /// cut at 12 bytes, one missing its last 2 bytes so that waves runs past the end, and an
    /// unknown version after the right signature.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "not a bundle file", "PK\u0003\u0004 zip"u8.ToArray() },
        { "ends inside its entry table", new AssetBundleFileWriter().AddText("bgm_title", "x").ToBytes()[..12] },
        { "lies outside the file", new AssetBundleFileWriter().AddText("bgm_title", "waves").ToBytes()[..^2] },
        { "version 9 is not known", [.. "ISAB"u8, 9, 0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_bundle_file_is_logged_and_gives_nothing(string fault, byte[] bytes)
    {
        // Replaces the good audio file from the constructor; its dependencies stay intact, so the
        // one error line concerns audio alone.
        File.WriteAllBytes(_abPath + "audio", bytes);

        Assert.Equal("", Tools.LoadAssetBundleText(_abPath, "audio", "bgm_title"));
        // The failed bundle is not recorded, so the map never holds a name without a usable
        // bundle.
        Assert.False(Tools.assetBundleMap.ContainsKey("audio"));
        var line = Assert.Single(ErrorLines);
        Assert.Contains("audio could not be loaded", line);
        Assert.Contains(fault, line);
    }

    [Fact]
    public void A_missing_bundle_file_is_logged_and_its_assets_are_null()
    {
        // This name is in neither the manifest nor the folder, and the load still returns null
        // instead of throwing.
        Assert.Null(Tools.LoadAssetBundle(_abPath, "effects", "boom"));
        Assert.Contains("effects could not be loaded", Assert.Single(ErrorLines));
    }

    [Fact]
    public void Without_a_main_bundle_the_bundle_itself_still_loads()
    {
        File.Delete(_abPath + "Android");

        Assert.Equal("海浪 waves", Tools.LoadAssetBundleText(_abPath, "audio", "bgm_title"));
        // Without a manifest the needs of audio are unknown, so common and base are not loaded
        // although their files exist.
        Assert.Equal(["audio"], Tools.assetBundleMap.Keys);
        Assert.Contains("Android could not be loaded", Assert.Single(ErrorLines));
    }
}
