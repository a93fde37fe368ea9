using Raylib_cs;

namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// The room a font's glyph texture has left for sprites: the corner to the right of its last row
/// of glyphs, down to the bottom. A glyph is drawn with its padding, and smoothing reads half a
/// texel beyond that: each glyph keeps its padding and one texel more clear. Smoothing at the
/// texture's top and left edges reads round from its bottom row and right column (the texture
/// repeats), so those stay clear too.
/// </summary>
internal static class FontAtlasRoom
{
    public static AtlasRoom? Of(ReadOnlySpan<Rectangle> glyphs, int padding, int width, int height)
    {
        if (glyphs.IsEmpty) return null;
        var reach = padding + 1;
        var lastRowTop = 0f;
        foreach (var glyph in glyphs) lastRowTop = MathF.Max(lastRowTop, glyph.Y);
        var top = Math.Max(0, (int)MathF.Floor(lastRowTop) - padding);
        var left = 0;
        foreach (var glyph in glyphs)
            if (glyph.Y + glyph.Height + reach > top) left = Math.Max(left, (int)MathF.Ceiling(glyph.X + glyph.Width) + reach);
        return left < width - 1 && top < height - 1 ? new AtlasRoom(left, top, width - 1 - left, height - 1 - top) : null;
    }
}
