/*
 * Collects named assets in memory and packs them in the order they were added. The Add calls check
 * and store entries and return the writer so that they chain; ToBytes lays out header, table and
 * contents, and Save writes that result to disk. Packing leaves the entries in place, so more can
 * be added and packed again.
 */
using System.Text;

namespace Tessaly;

/// <summary>Packs assets into a bundle file (format: <see cref="AssetBundleFile"/>).</summary>
public sealed class AssetBundleFileWriter
{
    /// <summary>
    /// Holds the callers' arrays without copying them, so they must stay unchanged until packing.
    /// </summary>
    private readonly List<(string Name, AssetBundleEntryKind Kind, byte[] Bytes)> _entries = new();

    /// <summary>An asset of raw bytes; it loads as a text asset.</summary>
    public AssetBundleFileWriter AddBytes(string name, byte[] bytes) => Add(name, AssetBundleEntryKind.Bytes, bytes);

    public AssetBundleFileWriter AddText(string name, string text) => AddBytes(name, Encoding.UTF8.GetBytes(text));

    /// <summary>An asset that stands for the packaged resource at <paramref name="resourcePath"/> (a template, a sprite...).</summary>
    public AssetBundleFileWriter AddLink(string name, string resourcePath) =>
        Add(name, AssetBundleEntryKind.Link, Encoding.UTF8.GetBytes(resourcePath));

    public byte[] ToBytes()
    {
        var names = _entries.Select(e => Encoding.UTF8.GetBytes(e.Name)).ToArray();
        // The table's size must be known first, because offsets count from the file start. Entries
        // "a" (5 bytes) and "b" give 10 + 2 * 12 = 34, so their contents start at 34 and 39.
        var tableEnd = AssetBundleFile.Magic.Length + sizeof(ushort) + sizeof(int)
            + names.Sum(n => sizeof(ushort) + n.Length + sizeof(byte) + 2 * sizeof(int));
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(AssetBundleFile.Magic);
            writer.Write(AssetBundleFile.Version);
            writer.Write(_entries.Count);
            var offset = tableEnd;
            for (var i = 0; i < _entries.Count; i++)
            {
                // The cast loses nothing, since Add refuses names above 65535 UTF-8 bytes.
                writer.Write((ushort)names[i].Length);
                writer.Write(names[i]);
                writer.Write((byte)_entries[i].Kind);
                writer.Write(offset);
                writer.Write(_entries[i].Bytes.Length);
                offset += _entries[i].Bytes.Length;
            }
            // Must keep the table's order, or the offsets point at other entries' bytes.
            foreach (var entry in _entries) writer.Write(entry.Bytes);
        }
        return stream.ToArray();
    }

    /// <summary>Writes the bundle to <paramref name="filePath"/>, making its folder when missing.</summary>
    public void Save(string filePath)
    {
        // The full path gives even a bare file name a folder.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        File.WriteAllBytes(filePath, ToBytes());
    }

    private AssetBundleFileWriter Add(string name, AssetBundleEntryKind kind, byte[] bytes)
    {
        if (Encoding.UTF8.GetByteCount(name) > ushort.MaxValue) throw new ArgumentException($"the asset name \"{name}\" is too long", nameof(name));
        // ReadEntries rejects a file with a repeated name, also comparing case-sensitively.
        if (_entries.Any(e => e.Name == name)) throw new ArgumentException($"the bundle already holds an asset named \"{name}\"", nameof(name));
        _entries.Add((name, kind, bytes));
        return this;
    }
}
