/*
 * Collects text from three places under the repository root, namely the text list, the string
 * literals of the game's C# code and the JSON content, and looks up each character beyond ASCII in
 * the charset file. Missing characters are gathered with the places they occur in, so one failure
 * reports them all. A second test looks in the output folder instead, where the font and its
 * charset must have been copied.
 */
using System.Text;
using System.Text.Json;

namespace Isle.Game.Tests.Content;

/// <summary>
/// The bundled font holds only the characters the game uses. Every character of the game's code,
/// tables and text list must be among them, or the player sees empty boxes.
/// </summary>
public sealed class FontCoverageTests
{
    private static readonly string RepoRoot = RepoFolder.Root;

    [Fact]
    public void The_font_covers_every_character_the_game_can_show()
    {
        // Runes, not chars: a character outside the 16-bit range takes two chars in a string and
        // must still count as one.
        var charset = File.ReadAllText(Path.Combine(RepoRoot, "content", "Fonts", "charset.txt")).EnumerateRunes().ToHashSet();
        var missing = new SortedDictionary<string, SortedSet<string>>();
        foreach (var (source, text) in GameTexts())
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (rune.Value < 0x20 || charset.Contains(rune) || !NeedsGlyph(rune)) continue;
                if (!missing.TryGetValue(rune.ToString(), out var sources)) missing[rune.ToString()] = sources = new SortedSet<string>();
                sources.Add(source);
            }
        }
        Assert.True(missing.Count == 0,
            "characters missing from the font (run tools/font/make-font.sh):\n" +
            string.Join("\n", missing.Select(m => $"'{m.Key}' in {string.Join(", ", m.Value)}")));
    }

    [Fact]
    public void The_bundled_font_files_are_copied_beside_the_game()
    {
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "content", "Fonts", "IsleSans.ttf")));
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, "content", "Fonts", "charset.txt")));
    }

    /// <summary>Anything beyond ASCII: Chinese, fullwidth punctuation, symbols.</summary>
    private static bool NeedsGlyph(Rune rune) => rune.Value > 0x7E && !Rune.IsWhiteSpace(rune);

    private static IEnumerable<(string Source, string Text)> GameTexts()
    {
        // Lines that start with # do not count, so a character found only there needs no glyph.
        foreach (var line in File.ReadLines(Path.Combine(RepoRoot, "content", "Fonts", "texts.txt")))
            if (!line.StartsWith('#')) yield return ("content/Fonts/texts.txt", line);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoRoot, "src", "Isle.Game"), "*.cs", SearchOption.AllDirectories))
        {
            // The separators on both sides match a whole folder name: build output under obj is
            // skipped, a folder called objects is not.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            foreach (var literal in StringLiterals(File.ReadAllText(file)))
                yield return (Path.GetRelativePath(RepoRoot, file), literal);
        }
        var json = Path.Combine(RepoRoot, "content", "Json");
        // This ends the whole sequence, not just the JSON part, so a source added below it would
        // be skipped whenever the folder is absent.
        if (!Directory.Exists(json)) yield break;
        foreach (var file in Directory.EnumerateFiles(json, "*.json", SearchOption.AllDirectories))
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            foreach (var text in Strings(document.RootElement))
                yield return (Path.GetRelativePath(RepoRoot, file), text);
        }
    }

    /// <summary>The contents of "..." literals, skipping comments (comments are not shown to players).</summary>
    private static IEnumerable<string> StringLiterals(string code)
    {
        // The search for quotes starts afresh on each line, so an unpaired quote cannot turn the
        // following lines inside out.
        foreach (var line in code.Split('\n'))
        {
            var trimmed = line.TrimStart();
            if (trimmed.StartsWith("//", StringComparison.Ordinal)) continue;
            var start = -1;
            for (var i = 0; i < line.Length; i++)
            {
                // A quote after a backslash neither opens nor closes a literal: "a\"b" comes out
                // in one piece, its backslash included.
                if (line[i] != '"' || (i > 0 && line[i - 1] == '\\')) continue;
                if (start < 0) start = i + 1;
                else
                {
                    // In x = "ab" the quotes are at 4 and 7, so start is 5 and the slice 5..7
                    // gives ab.
                    yield return line[start..i];
                    start = -1;
                }
            }
        }
    }

    private static IEnumerable<string> Strings(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                yield return element.GetString()!;
                break;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    // Names count as text as well as values. Numbers, booleans and nulls match no
                    // case and give nothing.
                    yield return property.Name;
                    foreach (var s in Strings(property.Value)) yield return s;
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    foreach (var s in Strings(item)) yield return s;
                break;
        }
    }
}
