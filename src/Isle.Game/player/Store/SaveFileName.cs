using System.Globalization;

namespace Isle.Game.Player;

/// <summary>The names of a save file and of the files kept beside it.</summary>
internal static class SaveFileName
{
    private const string Extension = ".json";

    /// <summary>A save name is stored with ".json" appended, unless it already ends with it.</summary>
    public static string WithExtension(string saveName) =>
        saveName.EndsWith(Extension, StringComparison.Ordinal) ? saveName : saveName + Extension;

    /// <summary>The previous good content of a save file.</summary>
    public static string Backup(string fileName) => fileName + ".bak";

    /// <summary>
    /// A name, free in <paramref name="folder"/>, for a damaged file moved aside at <paramref name="now"/>:
    /// "PlayerData.json.corrupt-20250115-103000", with "-2", "-3" ... when that is taken.
    /// </summary>
    public static string Corrupt(string folder, string fileName, DateTime now)
    {
        var stem = $"{fileName}.corrupt-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var name = stem;
        for (var n = 2; File.Exists(Path.Combine(folder, name)); n++) name = $"{stem}-{n}";
        return name;
    }
}
