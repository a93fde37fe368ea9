namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// Decides where sprites go on the pages of an atlas: each inside a one-pixel border, on the first
/// page with room for it, or on a new page when none has. A sprite too big to pack gets no place
/// (it is better off with a texture of its own). The first page may be one that already holds
/// other things (the font's glyphs), with only part of it free. Every page begins with a small
/// white patch, so that plain panels can take their colour from whichever page is being drawn.
/// </summary>
internal sealed class AtlasLayout
{
    private readonly int _pageSize;
    private readonly int _largestPacked;
    private readonly List<AtlasPacker> _pages = [];
    private readonly List<AtlasSpot> _whites = [];

    public AtlasLayout(int pageSize, int largestPacked, AtlasRoom? firstPageRoom = null)
    {
        (_pageSize, _largestPacked) = (pageSize, largestPacked);
        if (firstPageRoom is { } room) AddPage(room);
        FirstPageShared = _pages.Count > 0;
        if (!FirstPageShared) AddPage(new AtlasRoom(0, 0, pageSize, pageSize));
    }

    /// <summary>Whether the first page is the room given for it (else it is a page of its own).</summary>
    public bool FirstPageShared { get; }

    /// <summary>The side of the white patch each page holds.</summary>
    public const int WhiteSize = 2;

    /// <summary>How many pages the sprites placed so far take.</summary>
    public int PageCount => _pages.Count;

    /// <summary>The white patch of a page.</summary>
    public AtlasSpot WhiteOn(int page) => _whites[page];

    /// <summary>Where a sprite of this size goes, or null when it is too big to pack.</summary>
    public AtlasSpot? Place(int width, int height)
    {
        var (w, h) = (width + 2, height + 2);
        if (width <= 0 || height <= 0 || w > _largestPacked || h > _largestPacked) return null;
        for (var page = 0; page < _pages.Count; page++)
            if (_pages[page].TryPlace(w, h, out var at)) return new AtlasSpot(page, at.X, at.Y, width, height);
        AddPage(new AtlasRoom(0, 0, _pageSize, _pageSize));
        return _pages[^1].TryPlace(w, h, out var first) ? new AtlasSpot(_pages.Count - 1, first.X, first.Y, width, height) : null;
    }

    private void AddPage(AtlasRoom room)
    {
        var packer = new AtlasPacker(room);
        if (!packer.TryPlace(WhiteSize + 2, WhiteSize + 2, out var white)) return;
        _pages.Add(packer);
        _whites.Add(new AtlasSpot(_pages.Count - 1, white.X, white.Y, WhiteSize, WhiteSize));
    }
}

/// <summary>A sprite's place on an atlas page: the top-left corner of its bordered block and the sprite's own size.</summary>
internal readonly record struct AtlasSpot(int Page, int X, int Y, int Width, int Height)
{
    /// <summary>The sprite's own pixels, inside the border.</summary>
    public Raylib_cs.Rectangle Inner => new(X + 1, Y + 1, Width, Height);

    /// <summary>The sprite and its border.</summary>
    public Raylib_cs.Rectangle Block => new(X, Y, Width + 2, Height + 2);
}
