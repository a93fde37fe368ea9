using System.Text;
using System.Text.Json;
using Isle.Engine;
using Tessaly;

namespace Isle.Game.Data;

/// <summary>
/// The bundled font is there and holds only the characters the game uses (listed in "Fonts/charset.txt"):
/// every character of every text in the tables must be among them, or the player sees empty boxes.
/// </summary>
internal sealed class FontCheck(ProblemList problems)
{
    private const string CharsetPath = "Fonts/charset";
    private const string CharsetFile = CharsetPath + ".txt";
    private const string TableFolder = "Json";
    private const string FontFile = "Fonts/IsleSans.ttf";

    /// <summary>The first four bytes of a TrueType ("\0\x01\0\0", "true") or OpenType ("OTTO") font.</summary>
    private static readonly byte[][] FontSignatures = [[0, 1, 0, 0], "true"u8.ToArray(), "OTTO"u8.ToArray()];

    public void Run()
    {
        CheckFontFile();
        var charsetText = ResourceLoadTools.Instance.ReadResourceFile(CharsetPath);
        if (charsetText.Length == 0)
        {
            problems.Add(new ContentProblem(CharsetFile, "", "", "is missing or empty"));
            return;
        }
        var charset = charsetText.EnumerateRunes().ToHashSet();
        var root = Runtime.Resources.ContentRoot;
        var folder = Path.Combine(root, TableFolder);
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            CheckFile(Path.GetRelativePath(root, file).Replace('\\', '/'), file, charset);
    }

    /// <summary>The font file is there and is a TrueType or OpenType font (else the window shows "?" for every Chinese text).</summary>
    private void CheckFontFile()
    {
        var file = Path.Combine(Runtime.Resources.ContentRoot, FontFile);
        byte[] head;
        try
        {
            using var stream = File.OpenRead(file);
            head = new byte[4];
            if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) head = [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(new ContentProblem(FontFile, "", "", $"cannot be read: {e.Message}"));
            return;
        }
        if (!FontSignatures.Any(signature => head.AsSpan().SequenceEqual(signature)))
            problems.Add(new ContentProblem(FontFile, "", "", "is not a TrueType or OpenType font"));
    }

    private void CheckFile(string name, string file, HashSet<Rune> charset)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllBytes(file));
        }
        catch (JsonException)
        {
            return; // a table that cannot be read is reported by the load check
        }
        using (document)
        {
            foreach (var (record, field, text) in TableTexts.Of(document.RootElement))
            {
                var missing = text.EnumerateRunes().Where(r => !Rune.IsControl(r) && !Rune.IsWhiteSpace(r) && !charset.Contains(r)).Distinct().ToList();
                if (missing.Count > 0)
                    problems.Add(new ContentProblem(name, record, field,
                        $"\"{string.Concat(missing)}\" of \"{text}\" is not in the font's characters ({CharsetFile})"));
            }
        }
    }
}
