using System.Text;
using System.Text.Json;
using Isle.Engine;
using Tessaly;

namespace Isle.Game.Data;

/// <summary>
/// The bundled font holds only the characters the game uses (listed in "Fonts/charset.txt"): every
/// character of every text in the tables must be among them, or the player sees empty boxes.
/// </summary>
internal sealed class FontCheck(ProblemList problems)
{
    private const string CharsetPath = "Fonts/charset";
    private const string CharsetFile = CharsetPath + ".txt";
    private const string TableFolder = "Json";

    public void Run()
    {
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
