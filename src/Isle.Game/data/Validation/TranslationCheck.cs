using System.Text.Json;
using Isle.Engine;
using Tessaly;

namespace Isle.Game.Data;

/// <summary>
/// The English text table is there and has a line for every Chinese text of the tables (names and
/// descriptions of heroes, skills, chapters, stages, units and items); a text without one is shown
/// in Chinese to an English player.
/// </summary>
internal sealed class TranslationCheck(ProblemList problems)
{
    private const string TableFolder = "Json";

    public void Run()
    {
        if (GameTexts.Instance.TableProblem is { } problem)
        {
            problems.AddForFile(GameTexts.EnglishTablePath, $"{problem}: every text is shown in Chinese");
            return;
        }
        var root = Runtime.Resources.ContentRoot;
        var folder = Path.Combine(root, TableFolder);
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            CheckFile(Path.GetRelativePath(root, file).Replace('\\', '/'), file);
    }

    private void CheckFile(string name, string file)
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
                if (GameTexts.Instance.ToEnglish(text) == null)
                    problems.Add(new ContentProblem(name, record, field, $"\"{text}\" has no English line in {ProblemList.FileOf(GameTexts.EnglishTablePath)} (it is shown in Chinese)"));
            }
        }
    }
}
