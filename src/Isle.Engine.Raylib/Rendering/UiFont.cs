using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Isle.Engine.Rendering.Raylib;

/// <summary>
/// The bundled font, rasterised once for every character it covers (listed in charset.txt
/// beside it), its glyphs kept in colour texels so that the canvas can pack its sprites into the
/// room they leave. Painting the glyphs needs no window, so <see cref="Rasterise"/> can run on a
/// worker while the window opens; only the atlas's upload waits for it. Falls back to raylib's
/// built-in font when the files are missing.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    private const int AtlasSize = 48;

    /// <summary>The room raylib leaves round each glyph in the atlas when it loads a font itself.</summary>
    private const int GlyphPadding = 4;

    private readonly bool _owned;

    /// <param name="glyphs">What <see cref="Rasterise"/> made of the same content folder.</param>
    public UiFont(string contentRoot, Glyphs? glyphs)
    {
        if (glyphs is not { } painted)
        {
            Runtime.Log.Warning($"font {FontFile(contentRoot)} or its charset is missing or unreadable; using the built-in font (no Chinese)");
            Font = GetFontDefault();
            return;
        }
        Font = new Font
        {
            BaseSize = AtlasSize,
            GlyphCount = painted.Count,
            GlyphPadding = GlyphPadding,
            Texture = LoadTextureFromImage(painted.Atlas),
            Recs = painted.Recs,
            Glyphs = painted.Info,
        };
        UnloadImage(painted.Atlas);
        SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
        _owned = true;
    }

    public Font Font { get; }

    /// <summary>The glyphs of every character in the charset, painted into one atlas image that is not on the GPU yet.</summary>
    internal readonly struct Glyphs(GlyphInfo* info, Rectangle* recs, int count, Image atlas)
    {
        public GlyphInfo* Info { get; } = info;
        public Rectangle* Recs { get; } = recs;
        public int Count { get; } = count;
        public Image Atlas { get; } = atlas;
    }

    /// <summary>Paints the glyphs as raylib's own font loading does, without touching the window; null when the font or its charset is missing or cannot be read.</summary>
    public static Glyphs? Rasterise(string contentRoot)
    {
        var fontFile = FontFile(contentRoot);
        var charsetFile = Path.Combine(contentRoot, "Fonts", "charset.txt");
        if (!File.Exists(fontFile) || !File.Exists(charsetFile)) return null;
        int[] codepoints;
        byte[] data;
        try
        {
            codepoints = ReadCodepoints(File.ReadAllText(charsetFile));
            data = File.ReadAllBytes(fontFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* info;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            info = LoadFontData(bytes, data.Length, AtlasSize, points, codepoints.Length, FontType.Default);
        if (info == null) return null;
        Rectangle* recs;
        var atlas = GenImageFontAtlas(info, &recs, codepoints.Length, AtlasSize, GlyphPadding, 0);
        // Drawing and measuring text read the atlas and the glyphs' metrics only: the glyphs' own
        // images (about 2 MB) go, where raylib would keep copies cut from the atlas.
        for (var i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(info[i].Image);
            info[i].Image = default;
        }
        // White with the glyphs' alpha, in colour texels: the canvas packs its sprites beside the glyphs.
        ImageFormat(&atlas, PixelFormat.UncompressedR8G8B8A8);
        return new Glyphs(info, recs, codepoints.Length, atlas);
    }

    internal static int[] ReadCodepoints(string charset)
    {
        var result = new List<int>();
        foreach (var rune in charset.EnumerateRunes())
            if (rune.Value >= 0x20) result.Add(rune.Value);
        return result.ToArray();
    }

    private static string FontFile(string contentRoot) => Path.Combine(contentRoot, "Fonts", "IsleSans.ttf");

    public void Dispose()
    {
        if (_owned) UnloadFont(Font);
    }
}
