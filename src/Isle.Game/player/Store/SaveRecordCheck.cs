using System.Collections;

namespace Isle.Game.Player;

/// <summary>Whether a record read from a save file holds values the game can use.</summary>
internal static class SaveRecordCheck
{
    /// <summary>
    /// The first problem of <paramref name="value"/>: its own (an <see cref="ISaveRecord"/>), or for a
    /// list a missing entry or an entry's problem. Null when the record is usable.
    /// </summary>
    public static string? FindUnusableValue(object value)
    {
        if (value is ISaveRecord record) return record.FindUnusableValue();
        if (value is not IList list) return null;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } entry) return $"entry {i} is null";
            if (FindUnusableValue(entry) is { } problem) return $"entry {i}: {problem}";
        }
        return null;
    }
}
