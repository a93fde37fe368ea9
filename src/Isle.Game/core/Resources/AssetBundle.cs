using System.Text;
using Isle.Engine;
using Isle.Engine.Resources;

namespace Tessaly;

/// <summary>
/// A loaded bundle file. Raw entries load as text assets, made once and shared until the bundle
/// is unloaded; link entries load whatever the packaged resources hold under their path.
/// After <see cref="Unload"/> the bundle gives nothing more.
/// </summary>
public sealed class AssetBundle
{
    private readonly byte[] _bytes;
    private readonly Dictionary<string, AssetBundleEntry> _entries;
    private readonly Dictionary<string, TextAsset> _loaded = new(StringComparer.Ordinal);

    private AssetBundle(string name, byte[] bytes, Dictionary<string, AssetBundleEntry> entries)
    {
        Name = name;
        _bytes = bytes;
        _entries = entries;
    }

    public string Name { get; }

    public bool IsUnloaded { get; private set; }

    /// <summary>Reads a bundle file; throws <see cref="IOException"/> or <see cref="InvalidDataException"/> when it cannot.</summary>
    public static AssetBundle LoadFromFile(string filePath, string name)
    {
        var bytes = File.ReadAllBytes(filePath);
        return new AssetBundle(name, bytes, AssetBundleFile.ReadEntries(bytes));
    }

    /// <summary>The named asset, or null when the bundle has none (or has been unloaded). Templates are not cloned here.</summary>
    public object? LoadAsset(string assetName)
    {
        if (IsUnloaded || !_entries.TryGetValue(assetName, out var entry)) return null;
        var bytes = _bytes.AsSpan(entry.Offset, entry.Length);
        if (entry.Kind == AssetBundleEntryKind.Link) return Runtime.Resources.Load(Encoding.UTF8.GetString(bytes));
        if (!_loaded.TryGetValue(assetName, out var text))
        {
            text = new TextAsset(assetName, bytes.ToArray());
            _loaded[assetName] = text;
        }
        return text;
    }

    /// <summary>Lets go of the bundle and of every asset loaded from it.</summary>
    public void Unload()
    {
        IsUnloaded = true;
        _loaded.Clear();
    }
}
