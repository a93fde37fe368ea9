using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Isle.Engine.Ui.Raylib;

/// <summary>Draws texts in the bundled font: wrapped to their rectangle, placed by their alignment.</summary>
internal sealed class TextPainter(Font font)
{
    /// <summary>Baseline-to-baseline distance of single-spaced lines, in font sizes.</summary>
    private const float LineAdvance = 1.2f;

    private readonly Dictionary<int, float> _advances = new();
    private readonly ConditionalWeakTable<Text, Layout> _layouts = new();

    public void Draw(TextDrawItem item, Raylib_cs.Color color)
    {
        var size = item.FontSize;
        var spacing = size / 20f;
        var lines = LinesOf(item, spacing);
        var advance = size * LineAdvance * item.LineSpacing;
        var blockHeight = size + advance * (lines.Count - 1);
        var at = item.Alignment.Fraction();
        var y = item.Rect.Y + (item.Rect.Height - blockHeight) * at.Y;
        foreach (var line in lines)
        {
            var width = TextLayout.Width(line, r => Advance(r, size), spacing);
            var x = item.Rect.X + (item.Rect.Width - width) * at.X;
            DrawTextEx(font, line, new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, color);
            y += advance;
        }
    }

    /// <summary>The text's lines, broken again only when the string, the size or the width changed.</summary>
    private List<string> LinesOf(TextDrawItem item, float spacing)
    {
        var maxWidth = item.Wrap ? item.Rect.Width : 0;
        if (_layouts.TryGetValue(item.Text, out var cached) && cached.Matches(item.Value, item.FontSize, maxWidth)) return cached.Lines;
        var lines = TextLayout.Wrap(item.Value, maxWidth, r => Advance(r, item.FontSize), spacing);
        _layouts.AddOrUpdate(item.Text, new Layout(item.Value, item.FontSize, maxWidth, lines));
        return lines;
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

    private sealed record Layout(string Value, float FontSize, float MaxWidth, List<string> Lines)
    {
        public bool Matches(string value, float fontSize, float maxWidth) =>
            Value == value && FontSize == fontSize && MaxWidth == maxWidth;
    }
}
