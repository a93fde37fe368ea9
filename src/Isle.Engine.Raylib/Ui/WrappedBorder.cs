namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// A picture with a one-pixel border of its own opposite edges. A texture of its own repeats at
/// its edges, so smoothing there blends in the far side; packed among others on an atlas page, the
/// border keeps that blend the same instead of taking in the neighbours' pixels.
/// </summary>
internal static class WrappedBorder
{
    /// <summary>The (width + 2) × (height + 2) RGBA pixels, rows from the top, of <paramref name="rgba"/> inside its border.</summary>
    public static byte[] Around(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var outWidth = width + 2;
        var result = new byte[outWidth * (height + 2) * 4];
        for (var y = -1; y <= height; y++)
        {
            var row = (y + height) % height;
            for (var x = -1; x <= width; x++)
            {
                var column = (x + width) % width;
                rgba.Slice((row * width + column) * 4, 4).CopyTo(result.AsSpan(((y + 1) * outWidth + x + 1) * 4, 4));
            }
        }
        return result;
    }
}
