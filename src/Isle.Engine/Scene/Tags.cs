namespace Isle.Engine.Scene;

/// <summary>
/// The project's tag table: the names a <see cref="GameObject.Tag"/> may hold. The engine knows the
/// usual built-ins; a game adds its own with <see cref="Define"/> when it starts.
/// </summary>
public static class Tags
{
    public const string Untagged = "Untagged";

    private static readonly List<string> Names = [Untagged, "Respawn", "Finish", "EditorOnly", "MainCamera", "Player", "GameController"];
    private static readonly Lock Gate = new();

    /// <summary>Adds <paramref name="tag"/> to the table; a tag already there stays once.</summary>
    public static void Define(string tag)
    {
        ArgumentException.ThrowIfNullOrEmpty(tag);
        lock (Gate)
        {
            if (!Names.Contains(tag, StringComparer.Ordinal)) Names.Add(tag);
        }
    }

    /// <summary>True when <paramref name="tag"/> is a built-in or a defined tag, compared exactly.</summary>
    public static bool IsKnown(string? tag)
    {
        if (tag == null) return false;
        lock (Gate) return Names.Contains(tag, StringComparer.Ordinal);
    }
}
