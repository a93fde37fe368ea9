using Isle.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// Where the GPU keeps the sprites the canvas shows: a sprite's pixels are uploaded the first time
/// it is shown (and once more in greys, the first time it is shown grey). They are packed onto
/// shared atlas pages, together with a white patch that plain panels and raylib's shapes take their
/// colour from, so that consecutive sprites, panels and texts draw as one batch: the first page is
/// the room the font's glyphs leave in their texture (when it is in colour). A sprite too big for a
/// page gets a texture of its own, which goes once the sprite has not been shown for ten seconds of
/// frames. Once the packed sprites take more than <see cref="MostPages"/> pages (screens and stages
/// the player has left behind), the atlas starts afresh at the end of a frame: the sprites still
/// shown are packed again as they are drawn.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private const int PageSize = 512;

    /// <summary>The largest side, border included, of a sprite that is packed: a few bigger ones would fill a page.</summary>
    private const int LargestPacked = PageSize / 2;

    /// <summary>The pages the packed sprites may take before the atlas starts afresh.</summary>
    private const int MostPages = 4;

    private const int UnusedFrames = 600;

    private readonly Dictionary<Sprite, SpriteRegion> _normal = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, SpriteRegion> _grey = new(ReferenceEqualityComparer.Instance);
    private readonly DrawnCopies<Sprite, Texture2D> _ownNormal = new(sprite => OwnTexture(sprite, grey: false), UnloadTexture, UnusedFrames);
    private readonly DrawnCopies<Sprite, Texture2D> _ownGrey = new(sprite => OwnTexture(sprite, grey: true), UnloadTexture, UnusedFrames);
    private readonly AtlasRoom? _fontRoom;
    private AtlasLayout _layout;
    private readonly List<AtlasPage> _pages = [];
    private readonly List<SpriteRegion> _whites = [];
    private uint _lastDrawn;
    private readonly Texture2D _formerShapesTexture = GetShapesTexture();
    private readonly Rectangle _formerShapesSource = GetShapesTextureRectangle();

    public SpriteTextures(Font font)
    {
        _fontRoom = font.Texture.Format == PixelFormat.UncompressedR8G8B8A8
            ? FontAtlasRoom.Of(new ReadOnlySpan<Rectangle>(font.Recs, font.GlyphCount), font.GlyphPadding, font.Texture.Width, font.Texture.Height)
            : null;
        _layout = new AtlasLayout(PageSize, LargestPacked, _fontRoom);
        AddPage(_layout.FirstPageShared ? AtlasPage.Sharing(font.Texture) : AtlasPage.Blank(PageSize));
    }

    /// <summary>
    /// Plain white, for what has no sprite: on the page drawn last when that was a page, so that
    /// the batch goes on without changing texture.
    /// </summary>
    public SpriteRegion White => _whites[PageDrawnLast()];

    /// <summary>The page whose texture the canvas drew with last; the first page when that was no page.</summary>
    private int PageDrawnLast()
    {
        for (var page = 0; page < _pages.Count; page++)
            if (_pages[page].Texture.Id == _lastDrawn) return page;
        return 0;
    }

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
        var packed = grey ? _grey : _normal;
        if (!packed.TryGetValue(sprite, out var region))
        {
            if (Pack(sprite, grey) is { } placed) packed[sprite] = region = placed;
            else region = new SpriteRegion((grey ? _ownGrey : _ownNormal).Get(sprite), new Rectangle(0, 0, sprite.Width, sprite.Height));
        }
        _lastDrawn = region.Texture.Id;
        return region;
    }

    /// <summary>
    /// Ends a drawn frame: lets go of the own textures of sprites long unshown, and starts the
    /// atlas afresh when its sprites take too many pages. Returns how many textures went.
    /// </summary>
    public int EndFrame()
    {
        var released = _ownNormal.EndFrame() + _ownGrey.EndFrame();
        return _pages.Count > MostPages ? released + StartAfresh() : released;
    }

    /// <summary>Packs the sprite's pixels onto a page, or null when it is too big for one.</summary>
    private SpriteRegion? Pack(Sprite sprite, bool grey)
    {
        if (_layout.Place(sprite.Width, sprite.Height) is not { } spot) return null;
        while (_pages.Count < _layout.PageCount) AddPage(AtlasPage.Blank(PageSize));
        return _pages[spot.Page].Add(spot, PixelsOf(sprite, grey));
    }

    /// <summary>Forgets every packed sprite and every page but the first, whose white patch a fresh layout puts where it was.</summary>
    private int StartAfresh()
    {
        var dropped = _pages.Count - 1;
        foreach (var page in _pages.Skip(1)) page.Dispose();
        _pages.RemoveRange(1, dropped);
        _whites.RemoveRange(1, dropped);
        _normal.Clear();
        _grey.Clear();
        _layout = new AtlasLayout(PageSize, LargestPacked, _fontRoom);
        return dropped;
    }

    private static byte[] PixelsOf(Sprite sprite, bool grey)
    {
        var pixels = sprite.Pixels.ToArray();
        if (grey) ToGrey(pixels);
        return pixels;
    }

    private void AddPage(AtlasPage page)
    {
        // A white patch inside its white border: smoothing anywhere on the patch reads white only.
        var white = new byte[AtlasLayout.WhiteSize * AtlasLayout.WhiteSize * 4];
        Array.Fill(white, byte.MaxValue);
        _whites.Add(page.Add(_layout.WhiteOn(_pages.Count), white));
        _pages.Add(page);
    }

    private static Texture2D OwnTexture(Sprite sprite, bool grey)
    {
        fixed (byte* data = PixelsOf(sprite, grey))
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = sprite.Width,
                Height = sprite.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = LoadTextureFromImage(image);
            SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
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
        _ownNormal.Dispose();
        _ownGrey.Dispose();
        _pages.Clear();
        _whites.Clear();
        _normal.Clear();
        _grey.Clear();
    }
}
