using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Isle.Engine.Ui.Raylib;

/// <summary>
/// Draws texts in the bundled font: wrapped to their rectangle, placed by their alignment. A
/// text's lines, their widths and their bytes for raylib are worked out again only when its
/// string, size or width changed, so a text that stays the same costs its glyphs' quads alone.
/// </summary>
internal sealed unsafe class TextPainter(Font font)
{
    /// <summary>Baseline-to-baseline distance of single-spaced lines, in font sizes.</summary>
    private const float LineAdvance = 1.2f;

    private readonly Dictionary<int, float> _advances = new();
    private readonly ConditionalWeakTable<Text, Layout> _layouts = new();

    public void Draw(TextDrawItem item, Raylib_cs.Color color)
    {
        var size = item.FontSize;
        var spacing = size / 20f;
        var layout = LayoutOf(item, spacing);
        var advance = size * LineAdvance * item.LineSpacing;
        var blockHeight = size + advance * (layout.Lines.Length - 1);
        var at = item.Alignment.Fraction();
        var y = item.Rect.Y + (item.Rect.Height - blockHeight) * at.Y;
        foreach (var line in layout.Lines)
        {
            var x = item.Rect.X + (item.Rect.Width - line.Width) * at.X;
            fixed (byte* text = line.Utf8) DrawTextEx(font, (sbyte*)text, new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, color);
            y += advance;
        }
    }

    /// <summary>The text's lines, worked out again only when the string, the size or the width changed.</summary>
    private Layout LayoutOf(TextDrawItem item, float spacing)
    {
        var maxWidth = item.Wrap ? item.Rect.Width : 0;
        if (_layouts.TryGetValue(item.Text, out var cached) && cached.Matches(item.Value, item.FontSize, maxWidth)) return cached;
        var size = item.FontSize;
        var lines = TextLayout.Wrap(item.Value, maxWidth, r => Advance(r, size), spacing);
        var laid = lines.Select(line => new Line(TextLayout.Width(line, r => Advance(r, size), spacing), NullTerminated(line))).ToArray();
        var layout = new Layout(item.Value, size, maxWidth, laid);
        _layouts.AddOrUpdate(item.Text, layout);
        return layout;
    }

    private static byte[] NullTerminated(string line)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, bytes);
        return bytes;
    }

    /// <summary>How far one character moves the pen at <paramref name="size"/>, as raylib measures it.</summary>
    private float Advance(Rune rune, float size)
    {
        if (!_advances.TryGetValue(rune.Value, out var atBase))
        {
            var glyph = GetGlyphInfo(font, rune.Value);
            atBase = glyph.AdvanceX != 0 ? glyph.AdvanceX : GetGlyphAtlasRec(font, rune.Value).Width + glyph.OffsetX;
            _advances[rune.Value] = atBase;
        }
        return atBase * size / Math.Max(1, font.BaseSize);
    }

    /// <summary>One line: how wide it is and its UTF-8 bytes, ending in a zero as raylib reads them.</summary>
    private readonly record struct Line(float Width, byte[] Utf8);

    private sealed record Layout(string Value, float FontSize, float MaxWidth, Line[] Lines)
    {
        public bool Matches(string value, float fontSize, float maxWidth) =>
            Value == value && FontSize == fontSize && MaxWidth == maxWidth;
    }
}
