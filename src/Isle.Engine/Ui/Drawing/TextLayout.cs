using System.Text;

namespace Isle.Engine.Ui;

/// <summary>
/// Breaks text into lines that fit a width. Latin words break at spaces; Chinese (and other CJK)
/// text may break between any two characters, except that closing punctuation never starts a
/// line and opening punctuation never ends one. A word wider than the whole line is broken
/// between characters. Every '\n' starts a new line.
/// </summary>
public static class TextLayout
{
    private const string NoLineStart = "，。！？、；：）》」』】〉”’…%％,.!?;:)]}";
    private const string NoLineEnd = "（《「『【〈“‘([{";

    /// <param name="advance">The width of one character at the size being laid out.</param>
    /// <param name="spacing">The gap added between neighbouring characters.</param>
    public static List<string> Wrap(string text, float maxWidth, Func<Rune, float> advance, float spacing)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            if (maxWidth <= 0) lines.Add(paragraph);
            else WrapParagraph(paragraph, maxWidth, new Measure(advance, spacing), lines);
        }
        return lines;
    }

    /// <summary>The width of a line: its characters' advances and the gaps between them.</summary>
    public static float Width(string line, Func<Rune, float> advance, float spacing) => new Measure(advance, spacing).Of(line);

    private static void WrapParagraph(string paragraph, float maxWidth, Measure measure, List<string> lines)
    {
        var current = new StringBuilder();
        foreach (var segment in Segments(paragraph))
        {
            if (current.Length == 0 || measure.Of(current + segment.TrimEnd()) <= maxWidth)
            {
                if (current.Length == 0 && measure.Of(segment.TrimEnd()) > maxWidth) BreakByCharacters(segment, maxWidth, measure, current, lines);
                else current.Append(segment);
                continue;
            }
            lines.Add(current.ToString().TrimEnd());
            current.Clear();
            if (measure.Of(segment.TrimEnd()) > maxWidth) BreakByCharacters(segment, maxWidth, measure, current, lines);
            else current.Append(segment);
        }
        lines.Add(current.ToString().TrimEnd());
    }

    private static void BreakByCharacters(string segment, float maxWidth, Measure measure, StringBuilder current, List<string> lines)
    {
        foreach (var rune in segment.EnumerateRunes())
        {
            var piece = rune.ToString();
            if (current.Length > 0 && measure.Of((current + piece).TrimEnd()) > maxWidth)
            {
                lines.Add(current.ToString().TrimEnd());
                current.Clear();
            }
            current.Append(piece);
        }
    }

    /// <summary>Pieces that stay on one line; a piece keeps the spaces that follow it.</summary>
    private static IEnumerable<string> Segments(string paragraph)
    {
        var runes = paragraph.EnumerateRunes().ToList();
        var piece = new StringBuilder();
        for (var i = 0; i < runes.Count; i++)
        {
            piece.Append(runes[i].ToString());
            if (i + 1 < runes.Count && CanBreakBetween(runes[i], runes[i + 1]))
            {
                yield return piece.ToString();
                piece.Clear();
            }
        }
        if (piece.Length > 0) yield return piece.ToString();
    }

    private static bool CanBreakBetween(Rune before, Rune after)
    {
        if (Rune.IsWhiteSpace(after)) return false;
        if (Rune.IsWhiteSpace(before)) return true;
        if (NoLineStart.Contains(after.ToString(), StringComparison.Ordinal)) return false;
        if (NoLineEnd.Contains(before.ToString(), StringComparison.Ordinal)) return false;
        return IsCjk(before) || IsCjk(after);
    }

    private static bool IsCjk(Rune rune) => rune.Value is
        (>= 0x2E80 and <= 0x9FFF) or (>= 0xAC00 and <= 0xD7AF) or (>= 0xF900 and <= 0xFAFF)
        or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFFEF) or >= 0x20000;

    private readonly record struct Measure(Func<Rune, float> Advance, float Spacing)
    {
        public float Of(string line)
        {
            var width = 0f;
            var count = 0;
            foreach (var rune in line.EnumerateRunes())
            {
                width += Advance(rune);
                count++;
            }
            return count == 0 ? 0 : width + Spacing * (count - 1);
        }
    }
}
