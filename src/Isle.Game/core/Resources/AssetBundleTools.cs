using System.Collections;
using Isle.Engine;
using Isle.Engine.Resources;

namespace Tessaly;

/// <summary>
/// Loads assets from bundle files (format: <see cref="AssetBundleFile"/>) in the read-only
/// streaming-assets folder. The main bundle, named "Android", carries the manifest of which
/// bundles need which; loading a bundle loads what it needs first. Every bundle is loaded at most
/// once and stays until it is unloaded. Template objects from a bundle are handed out as fresh
/// clones, like packaged resources. A bundle file that is missing or broken is logged and skipped,
/// and what was asked of it gives null (or "" for text).
/// </summary>
public sealed class AssetBundleTools : SingletonBase<AssetBundleTools>
{
    private const string ManifestAssetName = "AssetBundleManifest";

    private readonly Dictionary<string, AssetBundle> _assetBundleMap = new(StringComparer.Ordinal);

    /// <summary>The file name of the main bundle.</summary>
    public string mainPackageName => "Android";

    public AssetBundle? mainAssetBundle { get; private set; }

    public AssetBundleManifest? mainManifest { get; private set; }

    /// <summary>The loaded bundles by name.</summary>
    public IReadOnlyDictionary<string, AssetBundle> assetBundleMap => _assetBundleMap;

    /// <summary>The streaming-assets folder: "StreamingAssets" in the content folder.</summary>
    public static string StreamingAssetsPath => Path.Combine(Runtime.Resources.ContentRoot, "StreamingAssets");

    /// <summary>The folder of the game's bundles, ending in "/".</summary>
    public string GetABPath() => StreamingAssetsPath + "/Android/";

    /// <summary>Makes sure the bundle <paramref name="abName"/> in <paramref name="abPath"/> and every bundle it needs are loaded.</summary>
    public void LoadAB(string abPath, string abName)
    {
        if (mainAssetBundle == null) LoadMainBundle(abPath);
        if (mainManifest != null)
        {
            foreach (var dependency in mainManifest.GetAllDependencies(abName))
                if (!_assetBundleMap.ContainsKey(dependency)) LoadIntoMap(abPath, dependency);
        }
        if (!_assetBundleMap.ContainsKey(abName)) LoadIntoMap(abPath, abName);
    }

    public object? LoadAssetBundle(string abPath, string abName, string resName) =>
        ResourceLoadTools.Fresh(LoadFromBundle(abPath, abName, resName));

    public object? LoadAssetBundle(string abPath, string abName, string resName, Type type) =>
        OfType(LoadFromBundle(abPath, abName, resName), type);

    public T? LoadAssetBundle<T>(string abPath, string abName, string resName) where T : class =>
        ResourceLoadTools.Typed<T>(LoadFromBundle(abPath, abName, resName));

    /// <summary>The text of the named text asset, or "" when there is none.</summary>
    public string LoadAssetBundleText(string abPath, string abName, string resName) =>
        LoadAssetBundle<TextAsset>(abPath, abName, resName)?.Text ?? "";

    /// <summary>
    /// Loads the bundles at once and the asset on a later frame, through a waiting routine on the
    /// <see cref="MonoTools"/> host; the callback then runs exactly once (with null when there is no such asset).
    /// </summary>
    public void LoadAssetBundleAsync(string abPath, string abName, string resName, Action<object?> callback) =>
        StartLoadLater(abPath, abName, resName, ResourceLoadTools.Fresh, callback);

    public void LoadAssetBundleAsync(string abPath, string abName, string resName, Type type, Action<object?> callback) =>
        StartLoadLater(abPath, abName, resName, asset => OfType(asset, type), callback);

    public void LoadAssetBundleAsync<T>(string abPath, string abName, string resName, Action<T?> callback) where T : class =>
        StartLoadLater(abPath, abName, resName, ResourceLoadTools.Typed<T>, callback);

    /// <summary>Unloads a loaded bundle with every asset loaded from it; a bundle never loaded is ignored.</summary>
    public void UnloadAssetBundle(string abName)
    {
        if (!_assetBundleMap.Remove(abName, out var bundle)) return;
        bundle.Unload();
    }

    /// <summary>Unloads every bundle, the main one included; the next load starts from the manifest again.</summary>
    public void Clear()
    {
        foreach (var bundle in _assetBundleMap.Values) bundle.Unload();
        _assetBundleMap.Clear();
        mainAssetBundle?.Unload();
        mainAssetBundle = null;
        mainManifest = null;
    }

    private object? LoadFromBundle(string abPath, string abName, string resName)
    {
        LoadAB(abPath, abName);
        return _assetBundleMap.GetValueOrDefault(abName)?.LoadAsset(resName);
    }

    private static object? OfType(object? asset, Type type) => type.IsInstanceOfType(asset) ? ResourceLoadTools.Fresh(asset) : null;

    private void StartLoadLater<T>(string abPath, string abName, string resName, Func<object?, T?> pick, Action<T?> callback) where T : class =>
        MonoTools.Instance.StartCoroutine(LoadLater(abPath, abName, resName, pick, callback));

    private IEnumerator LoadLater<T>(string abPath, string abName, string resName, Func<object?, T?> pick, Action<T?> callback) where T : class
    {
        LoadAB(abPath, abName);
        yield return null;
        callback(pick(_assetBundleMap.GetValueOrDefault(abName)?.LoadAsset(resName)));
    }

    private void LoadMainBundle(string abPath)
    {
        mainAssetBundle = LoadFile(abPath, mainPackageName);
        if (mainAssetBundle == null) return;
        var source = $"the manifest of bundle {abPath + mainPackageName}";
        if (mainAssetBundle.LoadAsset(ManifestAssetName) is not TextAsset manifest)
            Runtime.Log.Error($"{source} is missing: no bundle's needs are known");
        else if (JsonTables.TryParse<Dictionary<string, string[]>>(manifest.Text, source, out var needs))
            mainManifest = new AssetBundleManifest(needs);
    }

    private void LoadIntoMap(string abPath, string abName)
    {
        if (LoadFile(abPath, abName) is { } bundle) _assetBundleMap[abName] = bundle;
    }

    private static AssetBundle? LoadFile(string abPath, string abName)
    {
        var filePath = abPath + abName;
        try
        {
            return AssetBundle.LoadFromFile(filePath, abName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Runtime.Log.Error($"bundle file {filePath} could not be loaded: {e.Message}");
            return null;
        }
    }
}
