using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Game.Content.Ui;

/// <summary>
/// Paints a sprite from simple shapes given as signed distances (negative inside, in pixels),
/// each edge smoothed over one pixel and blended over what is already painted. Coordinates are
/// pixels from the upper-left corner, y growing downwards, as the sprite's rows run.
/// </summary>
public sealed class SpritePainter
{
    private readonly float[] _rgba;

    public SpritePainter(int width, int height)
    {
        Width = width;
        Height = height;
        _rgba = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Center => new(Width / 2f, Height / 2f);

    /// <summary>Blends <paramref name="color"/> over every pixel by how much of it lies inside the shape.</summary>
    public SpritePainter Fill(Func<Vector2, float> distance, Color color) => Fill(distance, _ => color);

    /// <summary>As <see cref="Fill(Func{Vector2, float}, Color)"/>, with a colour that may change from pixel to pixel.</summary>
    public SpritePainter Fill(Func<Vector2, float> distance, Func<Vector2, Color> color) => Fill(distance, color, 0, 0, Width, Height);

    /// <summary>
    /// As <see cref="Fill(Func{Vector2, float}, Color)"/> for a small shape that lies within
    /// <paramref name="reach"/> pixels of <paramref name="centre"/>: only that square is painted, so
    /// scattering many small shapes over a large sprite stays cheap.
    /// </summary>
    public SpritePainter FillNear(Vector2 centre, float reach, Func<Vector2, float> distance, Color color) =>
        Fill(distance, _ => color, (int)MathF.Floor(centre.X - reach - 1), (int)MathF.Floor(centre.Y - reach - 1),
            (int)MathF.Ceiling(centre.X + reach + 1), (int)MathF.Ceiling(centre.Y + reach + 1));

    /// <summary>
    /// Blends over every pixel a colour that changes only from row to row (a vertical gradient),
    /// given for the height of the row's centre: one colour a row keeps a backdrop cheap to paint.
    /// </summary>
    public SpritePainter FillRows(Func<float, Color> color)
    {
        for (var y = 0; y < Height; y++)
        {
            var rowColor = color(y + 0.5f);
            for (var x = 0; x < Width; x++) Blend((y * Width + x) * 4, rowColor, 1f);
        }
        return this;
    }

    private SpritePainter Fill(Func<Vector2, float> distance, Func<Vector2, Color> color, int left, int top, int right, int bottom)
    {
        for (var y = Math.Max(top, 0); y < Math.Min(bottom, Height); y++)
        {
            for (var x = Math.Max(left, 0); x < Math.Min(right, Width); x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - distance(p), 0f, 1f);
                if (coverage <= 0) continue;
                Blend((y * Width + x) * 4, color(p), coverage);
            }
        }
        return this;
    }

    public Sprite ToSprite(string name)
    {
        var bytes = new byte[_rgba.Length];
        for (var i = 0; i < bytes.Length; i += 4)
        {
            var a = _rgba[i + 3];
            // Kept premultiplied while painting; stored straight, as sprites are.
            for (var c = 0; c < 3; c++) bytes[i + c] = ToByte(a > 0 ? _rgba[i + c] / a : 0);
            bytes[i + 3] = ToByte(a);
        }
        return new Sprite(name, Width, Height, bytes);
    }

    private void Blend(int index, Color color, float coverage)
    {
        var a = color.A * coverage;
        var keep = 1 - a;
        _rgba[index] = color.R * a + _rgba[index] * keep;
        _rgba[index + 1] = color.G * a + _rgba[index + 1] * keep;
        _rgba[index + 2] = color.B * a + _rgba[index + 2] * keep;
        _rgba[index + 3] = a + _rgba[index + 3] * keep;
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
