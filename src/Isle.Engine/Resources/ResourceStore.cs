using Isle.Engine.Scene;

namespace Isle.Engine.Resources;

/// <summary>
/// Resources by path: text files under the content folder ("Json/levelplan" is
/// content/Json/levelplan.json), templates built by registered builders, and other
/// generated assets (meshes, materials, sprites, clips) made once and shared.
/// </summary>
public sealed class ResourceStore
{
    private static readonly string[] TextExtensions = [".json", ".txt", ".bytes"];

    private readonly Dictionary<string, Func<GameObject>> _templateBuilders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object>> _assetFactories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    private readonly List<LoadRequest> _pending = new();
    private readonly Func<long> _currentFrame;

    public ResourceStore(string contentRoot, Func<long> currentFrame)
    {
        ContentRoot = contentRoot;
        _currentFrame = currentFrame;
    }

    /// <summary>The folder text resources are read from.</summary>
    public string ContentRoot { get; }

    /// <summary>How many frames after the request an asynchronous load completes (at least 1).</summary>
    public int AsyncDelayFrames { get; set; } = 1;

    public int PendingCount => _pending.Count;

    /// <summary>Registers the builder of a template; the template is built once, on first load.</summary>
    public void RegisterTemplate(string path, Func<GameObject> builder) => _templateBuilders[path] = builder;

    /// <summary>Registers a generated asset; it is made once, on first load, and shared.</summary>
    public void RegisterAsset(string path, Func<object> factory) => _assetFactories[path] = factory;

    public bool Contains(string path) =>
        _cache.ContainsKey(path) || _templateBuilders.ContainsKey(path) || _assetFactories.ContainsKey(path) || FindTextFile(path) != null;

    /// <summary>Loads a resource by path, or null when nothing is stored there (or it is of another type).</summary>
    public T? Load<T>(string path) where T : class => Load(path) as T;

    public object? Load(string path)
    {
        if (_cache.TryGetValue(path, out var cached))
        {
            if (cached is GameObject { IsDestroyed: true })
                _cache.Remove(path);
            else
                return cached;
        }
        var asset = Create(path);
        if (asset != null) _cache[path] = asset;
        return asset;
    }

    /// <summary>Starts an asynchronous load; the callback runs on a later frame.</summary>
    public LoadRequest LoadAsync(string path, Action<object?>? callback = null)
    {
        var request = new LoadRequest(path, _currentFrame() + Math.Max(1, AsyncDelayFrames));
        if (callback != null) request.Completed += r => callback(r.Asset);
        _pending.Add(request);
        return request;
    }

    /// <summary>Completes the asynchronous loads that are due, in the order they were asked for.</summary>
    public void CompletePending()
    {
        if (_pending.Count == 0) return;
        var frame = _currentFrame();
        var due = _pending.FindAll(r => r.ReadyFrame <= frame);
        _pending.RemoveAll(r => r.ReadyFrame <= frame);
        foreach (var request in due) request.Complete(Load(request.Path));
    }

    /// <summary>Forgets cached assets and pending loads (scene reset); registrations stay.</summary>
    public void ClearCache()
    {
        foreach (var asset in _cache.Values)
            if (asset is GameObject template) GameObject.Destroy(template);
        _cache.Clear();
        _pending.Clear();
    }

    private object? Create(string path)
    {
        if (_templateBuilders.TryGetValue(path, out var builder))
        {
            using (Runtime.Scene.BuildDetached()) return builder();
        }
        if (_assetFactories.TryGetValue(path, out var factory)) return factory();
        var file = FindTextFile(path);
        return file == null ? null : new TextAsset(path, File.ReadAllBytes(file));
    }

    private string? FindTextFile(string path)
    {
        if (!IsSafeRelativePath(path)) return null;
        foreach (var extension in TextExtensions)
        {
            var file = System.IO.Path.Combine(ContentRoot, path + extension);
            if (File.Exists(file)) return file;
        }
        return null;
    }

    /// <summary>Resource paths are relative and stay inside the content folder.</summary>
    private static bool IsSafeRelativePath(string path) =>
        path.Length > 0 && !System.IO.Path.IsPathRooted(path) && !path.Split('/', '\\').Contains("..");
}
