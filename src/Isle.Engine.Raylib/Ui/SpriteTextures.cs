using Isle.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// Where the GPU keeps the sprites the canvas shows: each sprite's pixels are uploaded once (and
/// once more in greys, the first time it is shown grey) and kept, since sprites never change.
/// They are packed onto shared atlas pages, together with a white patch that plain panels and
/// raylib's shapes take their colour from, so that consecutive sprites, panels and texts draw as
/// one batch: the first page is the room the font's glyphs leave in their texture (when it is in
/// colour). A sprite too big for a page gets a texture of its own.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private const int PageSize = 512;

    /// <summary>The largest side, border included, of a sprite that is packed: a few bigger ones would fill a page.</summary>
    private const int LargestPacked = PageSize / 2;

    private readonly Dictionary<Sprite, SpriteRegion> _normal = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, SpriteRegion> _grey = new(ReferenceEqualityComparer.Instance);
    private readonly AtlasLayout _layout;
    private readonly List<AtlasPage> _pages = [];
    private readonly List<SpriteRegion> _whites = [];
    private readonly List<Texture2D> _ownTextures = [];
    private uint _lastDrawn;
    private readonly Texture2D _formerShapesTexture = GetShapesTexture();
    private readonly Rectangle _formerShapesSource = GetShapesTextureRectangle();

    public SpriteTextures(Font font)
    {
        var fontRoom = font.Texture.Format == PixelFormat.UncompressedR8G8B8A8
            ? FontAtlasRoom.Of(new ReadOnlySpan<Rectangle>(font.Recs, font.GlyphCount), font.GlyphPadding, font.Texture.Width, font.Texture.Height)
            : null;
        _layout = new AtlasLayout(PageSize, LargestPacked, fontRoom);
        AddPage(_layout.FirstPageShared ? AtlasPage.Sharing(font.Texture) : AtlasPage.Blank(PageSize));
    }

    /// <summary>
    /// Plain white, for what has no sprite: on the page drawn last when that was a page, so that
    /// the batch goes on without changing texture.
    /// </summary>
    public SpriteRegion White => _whites[Math.Max(0, _pages.FindIndex(p => p.Texture.Id == _lastDrawn))];

    /// <summary>Notes the texture the canvas has just drawn with.</summary>
    public void Drawn(uint textureId) => _lastDrawn = textureId;

    /// <summary>Makes raylib's shapes (plain panels, borders) take their colour from <see cref="White"/>.</summary>
    public void ShapesInWhite()
    {
        var white = White;
        SetShapesTexture(white.Texture, white.Source);
    }

    public SpriteRegion Get(Sprite sprite, bool grey)
    {
        var cache = grey ? _grey : _normal;
        if (!cache.TryGetValue(sprite, out var region))
        {
            region = Upload(sprite, grey);
            cache[sprite] = region;
        }
        _lastDrawn = region.Texture.Id;
        return region;
    }

    private SpriteRegion Upload(Sprite sprite, bool grey)
    {
        var pixels = sprite.Pixels.ToArray();
        if (grey) ToGrey(pixels);
        return Add(pixels, sprite.Width, sprite.Height) ?? OwnTexture(pixels, sprite.Width, sprite.Height);
    }

    /// <summary>Packs the pixels onto a page, or null when they are too big for one.</summary>
    private SpriteRegion? Add(byte[] pixels, int width, int height)
    {
        if (_layout.Place(width, height) is not { } spot) return null;
        while (_pages.Count < _layout.PageCount) AddPage(AtlasPage.Blank(PageSize));
        return _pages[spot.Page].Add(spot, pixels);
    }

    private void AddPage(AtlasPage page)
    {
        // A white patch inside its white border: smoothing anywhere on the patch reads white only.
        var white = new byte[AtlasLayout.WhiteSize * AtlasLayout.WhiteSize * 4];
        Array.Fill(white, byte.MaxValue);
        _whites.Add(page.Add(_layout.WhiteOn(_pages.Count), white));
        _pages.Add(page);
    }

    private SpriteRegion OwnTexture(byte[] pixels, int width, int height)
    {
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = LoadTextureFromImage(image);
            SetTextureFilter(texture, TextureFilter.Bilinear);
            _ownTextures.Add(texture);
            return new SpriteRegion(texture, new Rectangle(0, 0, width, height));
        }
    }

    private static void ToGrey(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var luma = (byte)Math.Clamp((int)MathF.Round(0.299f * rgba[i] + 0.587f * rgba[i + 1] + 0.114f * rgba[i + 2]), 0, 255);
            rgba[i] = rgba[i + 1] = rgba[i + 2] = luma;
        }
    }

    public void Dispose()
    {
        SetShapesTexture(_formerShapesTexture, _formerShapesSource);
        foreach (var page in _pages) page.Dispose();
        foreach (var texture in _ownTextures) UnloadTexture(texture);
        _pages.Clear();
        _whites.Clear();
        _ownTextures.Clear();
        _normal.Clear();
        _grey.Clear();
    }
}
