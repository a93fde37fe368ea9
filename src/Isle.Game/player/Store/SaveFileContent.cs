using System.Text.Json;
using Tessaly;

namespace Isle.Game.Player;

/// <summary>What a save file on disk holds: nothing, a usable record, or something the game cannot use.</summary>
internal readonly record struct SaveFileContent<T>(T? Record, string Text, string? Damage) where T : class
{
    public bool IsMissing => Record == null && Damage == null;

    public bool IsGood => Record != null;

    /// <summary>Reads and checks the file at <paramref name="path"/>.</summary>
    public static SaveFileContent<T> Read(string path)
    {
        string text;
        try
        {
            if (!IOTools.Instance.IsFileExist(path)) return default;
            text = IOTools.Instance.ReadFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Damaged($"it cannot be read: {e.Message}");
        }
        // Saves are written whole or not at all, so an empty file is damage, not a new player.
        if (text.Length == 0) return Damaged("it is empty");
        T? record;
        try
        {
            record = JsonTables.Parse<T>(text);
        }
        catch (JsonException e)
        {
            return Damaged($"it does not parse: {e.Message}");
        }
        if (record == null) return Damaged("it holds null");
        if (SaveRecordCheck.FindUnusableValue(record) is { } problem) return Damaged(problem);
        return new SaveFileContent<T>(record, text, null);
    }

    private static SaveFileContent<T> Damaged(string reason) => new(null, "", reason);
}
