using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// One texture that holds many sprites, so that the canvas draws them one after another without
/// changing texture. Each sprite sits inside a border of its own opposite edges (see <see cref="WrappedBorder"/>).
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    private readonly bool _owned;

    /// <param name="texture">An RGBA texture; it is unloaded with the page when <paramref name="owned"/>.</param>
    private AtlasPage(Texture2D texture, bool owned)
    {
        Texture = texture;
        _owned = owned;
    }

    public Texture2D Texture { get; }

    /// <summary>A page of its own, transparent all over.</summary>
    public static AtlasPage Blank(int size)
    {
        var blank = GenImageColor(size, size, Raylib_cs.Color.Blank);
        var texture = LoadTextureFromImage(blank);
        UnloadImage(blank);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return new AtlasPage(texture, owned: true);
    }

    /// <summary>A page in the free room of a texture that someone else keeps (and unloads).</summary>
    public static AtlasPage Sharing(Texture2D texture) => new(texture, owned: false);

    /// <summary>Copies a picture of RGBA bytes (rows from the top) to its spot on the page.</summary>
    public SpriteRegion Add(AtlasSpot spot, ReadOnlySpan<byte> rgba)
    {
        UpdateTextureRec(Texture, spot.Block, WrappedBorder.Around(rgba, spot.Width, spot.Height));
        return new SpriteRegion(Texture, spot.Inner);
    }

    public void Dispose()
    {
        if (_owned) UnloadTexture(Texture);
    }
}
