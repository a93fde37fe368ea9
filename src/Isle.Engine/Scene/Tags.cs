namespace Isle.Engine.Scene;

/// <summary>
/// The project's tag table: the names a <see cref="GameObject.Tag"/> may hold. Besides the usual
/// built-ins there are the game's "BlockIsland", the tag of the tiles a player can pick up, and
/// "ShipContainer", the holder of the ship shown on the stage-select screen.
/// </summary>
public static class Tags
{
    public const string Untagged = "Untagged";

    public static IReadOnlyList<string> Known { get; } =
        [Untagged, "Respawn", "Finish", "EditorOnly", "MainCamera", "Player", "GameController", "BlockIsland", "ShipContainer"];

    /// <summary>True when <paramref name="tag"/> is one of <see cref="Known"/>, compared exactly.</summary>
    public static bool IsKnown(string? tag) => tag != null && Known.Contains(tag, StringComparer.Ordinal);
}
