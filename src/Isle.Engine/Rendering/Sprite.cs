namespace Isle.Engine.Rendering;

/// <summary>
/// A 2D picture for the UI: a name, a size in pixels and its pixels as RGBA bytes, four per pixel,
/// rows from the top. Sprites are made by the game's content code, registered as generated assets
/// in the resource store and shared by everything that shows them, so they never change.
/// </summary>
public sealed class Sprite
{
    private readonly byte[] _rgba;

    /// <summary>Takes a copy of <paramref name="rgba"/>, which must hold width × height × 4 bytes.</summary>
    public Sprite(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"sprite '{name}' of {width} × {height} pixels needs {width * height * 4} bytes, not {rgba.Length}", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        _rgba = rgba.ToArray();
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, rows from the top.</summary>
    public ReadOnlySpan<byte> Pixels => _rgba;

    /// <summary>A sprite of one colour.</summary>
    public static Sprite Filled(string name, int width, int height, Color color)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = color.R8;
            rgba[i + 1] = color.G8;
            rgba[i + 2] = color.B8;
            rgba[i + 3] = color.A8;
        }
        return new Sprite(name, width, height, rgba);
    }
}
