using Raylib_cs;

namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// The room a font's glyph texture has left for sprites: the corner to the right of its last row
/// of glyphs, down to the bottom. Every glyph keeps its padding clear, since smoothing reads a
/// texel beyond a glyph's edge.
/// </summary>
internal static class FontAtlasRoom
{
    public static AtlasRoom? Of(ReadOnlySpan<Rectangle> glyphs, int padding, int width, int height)
    {
        if (glyphs.IsEmpty) return null;
        var lastRowTop = 0f;
        foreach (var glyph in glyphs) lastRowTop = MathF.Max(lastRowTop, glyph.Y);
        var top = Math.Max(0, (int)MathF.Floor(lastRowTop) - padding);
        var left = 0;
        foreach (var glyph in glyphs)
            if (glyph.Y + glyph.Height + padding > top) left = Math.Max(left, (int)MathF.Ceiling(glyph.X + glyph.Width) + padding);
        return left < width && top < height ? new AtlasRoom(left, top, width - left, height - top) : null;
    }
}
