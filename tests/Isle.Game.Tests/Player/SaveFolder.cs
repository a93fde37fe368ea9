using System.Text;
using Isle.Engine;

namespace Isle.Game.Tests.Player;

/// <summary>The save folder of a test's game ("Datas" in its data folder) and the files in it.</summary>
internal sealed class SaveFolder(string dataPath)
{
    public string Path { get; } = System.IO.Path.Combine(dataPath, "Datas");

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string Read(string name) => System.IO.File.ReadAllText(File(name));

    public void Write(string name, string text)
    {
        Directory.CreateDirectory(Path);
        System.IO.File.WriteAllText(File(name), text, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    /// <summary>The files moved aside as corrupt, by name.</summary>
    public string[] CorruptFiles() =>
        Directory.Exists(Path)
            ? Directory.GetFiles(Path, "*.corrupt-*").Select(f => System.IO.Path.GetFileName(f)).Order().ToArray()
            : [];

    public static string[] ErrorLines() =>
        Runtime.Log.RecentLines.Where(l => l.StartsWith("[error]", StringComparison.Ordinal) || l.StartsWith("[warn]", StringComparison.Ordinal)).ToArray();
}
