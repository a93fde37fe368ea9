using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// One texture that holds many sprites, so that the canvas draws them one after another without
/// changing texture. Each sprite sits inside a border of its own opposite edges (see <see cref="WrappedBorder"/>).
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    public AtlasPage(int size)
    {
        var blank = GenImageColor(size, size, Raylib_cs.Color.Blank);
        Texture = LoadTextureFromImage(blank);
        UnloadImage(blank);
        SetTextureFilter(Texture, TextureFilter.Bilinear);
    }

    public Texture2D Texture { get; }

    /// <summary>Copies a picture of RGBA bytes (rows from the top) to its spot on the page.</summary>
    public SpriteRegion Add(AtlasSpot spot, ReadOnlySpan<byte> rgba)
    {
        UpdateTextureRec(Texture, spot.Block, WrappedBorder.Around(rgba, spot.Width, spot.Height));
        return new SpriteRegion(Texture, spot.Inner);
    }

    public void Dispose() => UnloadTexture(Texture);
}
