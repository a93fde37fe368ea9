using System.Text;

namespace Tessaly;

/// <summary>
/// The bundle file format: a packed archive of named assets in one file.
/// <code>
/// magic        4 bytes  "ISAB"
/// version      uint16   1
/// entry count  int32
/// entries      per entry:
///   name       uint16 byte count, then the name in UTF-8
///   kind       byte     0 = raw bytes (loaded as a text asset),
///                       1 = link (the bytes are the UTF-8 path of a packaged resource)
///   offset     int32    where the entry's bytes start, counted from the start of the file
///   length     int32    how many bytes the entry has
/// entry bytes
/// </code>
/// Numbers are little-endian. Names are unique within a bundle.
/// </summary>
internal static class AssetBundleFile
{
    public const ushort Version = 1;
    public static ReadOnlySpan<byte> Magic => "ISAB"u8;

    /// <summary>Reads the entry table of a bundle file's bytes; throws <see cref="InvalidDataException"/> when they are not one.</summary>
    public static Dictionary<string, AssetBundleEntry> ReadEntries(byte[] bytes)
    {
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8);
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) throw new InvalidDataException("not a bundle file");
            var version = reader.ReadUInt16();
            if (version != Version) throw new InvalidDataException($"bundle version {version} is not known");
            var count = reader.ReadInt32();
            if (count < 0) throw new InvalidDataException($"the entry count {count} is negative");
            var entries = new Dictionary<string, AssetBundleEntry>(StringComparer.Ordinal);
            for (var i = 0; i < count; i++)
            {
                var name = Encoding.UTF8.GetString(reader.ReadBytes(reader.ReadUInt16()));
                var entry = new AssetBundleEntry((AssetBundleEntryKind)reader.ReadByte(), reader.ReadInt32(), reader.ReadInt32());
                if (!Enum.IsDefined(entry.Kind)) throw new InvalidDataException($"entry \"{name}\" has the unknown kind {(int)entry.Kind}");
                if (entry.Offset < 0 || entry.Length < 0 || (long)entry.Offset + entry.Length > bytes.Length)
                    throw new InvalidDataException($"entry \"{name}\" lies outside the file");
                if (!entries.TryAdd(name, entry)) throw new InvalidDataException($"entry \"{name}\" is there twice");
            }
            return entries;
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the file ends inside its entry table");
        }
    }
}

internal enum AssetBundleEntryKind : byte
{
    Bytes = 0,
    Link = 1,
}

internal readonly record struct AssetBundleEntry(AssetBundleEntryKind Kind, int Offset, int Length);
