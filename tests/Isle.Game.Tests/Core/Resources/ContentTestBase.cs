using System.Text;
using Isle.Engine;
using Tessaly;

namespace Isle.Game.Tests.Core.Resources;

/// <summary>A fresh game whose content folder is an empty folder of the test's own, to put resources in.</summary>
public abstract class ContentTestBase : GameTestBase
{
    protected ContentTestBase()
    {
        ContentRoot = Path.Combine(DataPath, "content");
        Directory.CreateDirectory(ContentRoot);
        GameReset.Reset(Settings with { ContentRoot = ContentRoot });
    }

    protected string ContentRoot { get; }

    /// <summary>Writes the text resource at <paramref name="resourcePath"/> ("Json/x" is content/Json/x.json).</summary>
    protected void WriteResource(string resourcePath, string text)
    {
        var file = Path.Combine(ContentRoot, resourcePath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    protected static IEnumerable<string> ErrorLines => Runtime.Log.RecentLines.Where(l => l.StartsWith("[error]", StringComparison.Ordinal));
}
