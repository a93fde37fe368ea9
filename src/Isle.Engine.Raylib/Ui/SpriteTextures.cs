using Isle.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// The GPU textures of the sprites the canvas shows: each sprite's pixels are uploaded once (and
/// once more in greys, the first time it is shown grey) and kept, since sprites never change.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> _normal = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, Texture2D> _grey = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Sprite sprite, bool grey)
    {
        var cache = grey ? _grey : _normal;
        if (cache.TryGetValue(sprite, out var texture)) return texture;
        texture = Upload(sprite, grey);
        cache[sprite] = texture;
        return texture;
    }

    private static Texture2D Upload(Sprite sprite, bool grey)
    {
        var pixels = sprite.Pixels.ToArray();
        if (grey) ToGrey(pixels);
        fixed (byte* data = pixels)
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
        foreach (var texture in _normal.Values.Concat(_grey.Values)) UnloadTexture(texture);
        _normal.Clear();
        _grey.Clear();
    }
}
