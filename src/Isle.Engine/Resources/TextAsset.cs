namespace Isle.Engine.Resources;

/// <summary>A text resource read from the content folder.</summary>
public sealed class TextAsset(string path, byte[] bytes)
{
    public string Path { get; } = path;

    public byte[] Bytes { get; } = bytes;

    /// <summary>The bytes as UTF-8, a leading byte-order mark dropped.</summary>
    public string Text => System.Text.Encoding.UTF8.GetString(StripBom(Bytes));

    private static ReadOnlySpan<byte> StripBom(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes.AsSpan(3) : bytes;
}
