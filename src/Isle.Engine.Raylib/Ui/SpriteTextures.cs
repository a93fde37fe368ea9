using Isle.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// The GPU textures of the sprites the canvas shows: a sprite's pixels are uploaded the first time
/// it is shown (and once more in greys, the first time it is shown grey), and its texture goes
/// once the sprite has not been shown for ten seconds of frames (the screens and stages the player
/// has left behind).
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private const int UnusedFrames = 600;

    private readonly DrawnCopies<Sprite, Texture2D> _normal = new(sprite => Upload(sprite, grey: false), UnloadTexture, UnusedFrames);
    private readonly DrawnCopies<Sprite, Texture2D> _grey = new(sprite => Upload(sprite, grey: true), UnloadTexture, UnusedFrames);

    public Texture2D Get(Sprite sprite, bool grey) => (grey ? _grey : _normal).Get(sprite);

    /// <summary>Ends a drawn frame, letting go of the textures of sprites long unshown; returns how many went.</summary>
    public int EndFrame() => _normal.EndFrame() + _grey.EndFrame();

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
        _normal.Dispose();
        _grey.Dispose();
    }
}
