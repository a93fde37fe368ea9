using Raylib_cs;

namespace Isle.Engine.Ui.Raylib;

/// <summary>Where a sprite's pixels are on the GPU: a texture and the rectangle of it, in texels, that holds them.</summary>
internal readonly record struct SpriteRegion(Texture2D Texture, Rectangle Source)
{
    /// <summary>The texels of a part of the sprite given in its own unit square, rows from the top: (0, 0) its top-left corner.</summary>
    public Rectangle Part(float left, float top, float right, float bottom) => new(
        Source.X + left * Source.Width, Source.Y + top * Source.Height,
        (right - left) * Source.Width, (bottom - top) * Source.Height);

    /// <summary>The texture coordinate (0 to 1 across the texture) of a point of the sprite's unit square, rows from the top.</summary>
    public (float U, float V) TexCoord(float x, float y) =>
        ((Source.X + x * Source.Width) / Texture.Width, (Source.Y + y * Source.Height) / Texture.Height);
}
