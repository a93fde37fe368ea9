using System.Collections;
using Isle.Engine;
using Isle.Engine.Resources;
using Isle.Engine.Scene;

namespace Tessaly;

/// <summary>
/// Loads the game's packaged resources by path ("Json/levelplan", "prefab/Island/IslandItem").
/// A template object is never handed out itself: every load of one gives a fresh clone placed in
/// the live scene, so callers may change what they get. Every other asset (text, sprite,
/// material, mesh, clip) is shared as loaded. A missing resource gives null, without a message.
/// </summary>
public sealed class ResourceLoadTools : SingletonBase<ResourceLoadTools>
{
    public object? Load(string path) => Fresh(Runtime.Resources.Load(path));

    /// <summary>Loads only an asset of <paramref name="type"/>; a shared (non-template) result is logged.</summary>
    public object? Load(string path, Type type)
    {
        var asset = Runtime.Resources.Load(path);
        if (asset == null || !type.IsInstanceOfType(asset)) return null;
        if (asset is GameObject template) return GameObject.Instantiate(template);
        Runtime.Log.Info("同步加载了");
        return asset;
    }

    /// <summary>The typed load; null when nothing of type <typeparamref name="T"/> is stored under the path.</summary>
    public T? Load<T>(string path) where T : class => Typed<T>(Runtime.Resources.Load(path));

    /// <summary>The text of the text resource at <paramref name="path"/>, or "" when there is none.</summary>
    public string ReadResourceFile(string path) => Runtime.Resources.Load<TextAsset>(path)?.Text ?? "";

    /// <summary>
    /// Loads on a later frame, through a waiting routine on the <see cref="MonoTools"/> host; the
    /// callback then runs exactly once, with the asset (a fresh clone for a template) or with
    /// null when nothing of type <typeparamref name="T"/> is stored under the path.
    /// </summary>
    public void LoadAsync<T>(string path, Action<T?> callback) where T : class =>
        MonoTools.Instance.StartCoroutine(LoadLater(path, callback));

    /// <summary>A clone of a template object; any other asset as it is.</summary>
    internal static object? Fresh(object? asset) => asset is GameObject template ? GameObject.Instantiate(template) : asset;

    /// <summary>The asset as a <typeparamref name="T"/> (cloned when it is a template), or null; nothing is cloned in vain.</summary>
    internal static T? Typed<T>(object? asset) where T : class => asset is T ? (T?)Fresh(asset) : null;

    private static IEnumerator LoadLater<T>(string path, Action<T?> callback) where T : class
    {
        var request = Runtime.Resources.LoadAsync(path);
        yield return request;
        callback(Typed<T>(request.Asset));
    }
}
