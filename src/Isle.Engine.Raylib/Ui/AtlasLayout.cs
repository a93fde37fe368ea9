namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// Decides where sprites go on the pages of an atlas: each inside a one-pixel border, on the first
/// page with room for it, or on a new page when none has. A sprite too big to pack gets no place
/// (it is better off with a texture of its own). The first page may be one that already holds
/// other things (the font's glyphs), with only part of it free.
/// </summary>
internal sealed class AtlasLayout(int pageSize, int largestPacked, AtlasRoom? firstPageRoom = null)
{
    private readonly List<AtlasPacker> _pages = firstPageRoom is { } room ? [new AtlasPacker(room)] : [];

    /// <summary>How many pages the sprites placed so far take.</summary>
    public int PageCount => _pages.Count;

    /// <summary>Where a sprite of this size goes, or null when it is too big to pack.</summary>
    public AtlasSpot? Place(int width, int height)
    {
        var (w, h) = (width + 2, height + 2);
        if (width <= 0 || height <= 0 || w > largestPacked || h > largestPacked) return null;
        for (var page = 0; page < _pages.Count; page++)
            if (_pages[page].TryPlace(w, h, out var at)) return new AtlasSpot(page, at.X, at.Y, width, height);
        _pages.Add(new AtlasPacker(new AtlasRoom(0, 0, pageSize, pageSize)));
        _pages[^1].TryPlace(w, h, out var first);
        return new AtlasSpot(_pages.Count - 1, first.X, first.Y, width, height);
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
