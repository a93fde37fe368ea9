using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Isle.Engine.Rendering.Raylib;

/// <summary>
/// The bundled font, rasterised once for every character it covers (listed in charset.txt
/// beside it), its glyphs kept in colour texels so that the canvas can pack its sprites into the
/// room they leave. Falls back to raylib's built-in font when the files are missing.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    private const int AtlasSize = 48;
    private readonly bool _owned;

    public UiFont(string contentRoot)
    {
        var fontFile = Path.Combine(contentRoot, "Fonts", "IsleSans.ttf");
        var charsetFile = Path.Combine(contentRoot, "Fonts", "charset.txt");
        if (!File.Exists(fontFile) || !File.Exists(charsetFile))
        {
            Runtime.Log.Warning($"font {fontFile} or its charset is missing; using the built-in font (no Chinese)");
            Font = GetFontDefault();
            return;
        }
        var codepoints = ReadCodepoints(File.ReadAllText(charsetFile));
        Font = InColour(LoadFontEx(fontFile, AtlasSize, codepoints, codepoints.Length));
        SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
        _owned = true;
    }

    public Font Font { get; }

    /// <summary>The font with its glyphs' texture turned from grey and alpha into RGBA (white, the same alpha).</summary>
    private static Font InColour(Font font)
    {
        var image = LoadImageFromTexture(font.Texture);
        ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        UnloadTexture(font.Texture);
        font.Texture = texture;
        return font;
    }

    internal static int[] ReadCodepoints(string charset)
    {
        var result = new List<int>();
        foreach (var rune in charset.EnumerateRunes())
            if (rune.Value >= 0x20) result.Add(rune.Value);
        return result.ToArray();
    }

    public void Dispose()
    {
        if (_owned) UnloadFont(Font);
    }
}
