namespace Isle.Game.Player;

/// <summary>
/// A saved record that can tell whether the values it was read with are ones the game can use.
/// The store refuses a file whose record answers with a problem, as it refuses one that does not parse.
/// </summary>
public interface ISaveRecord
{
    /// <summary>What makes the record unusable (for example a negative count), or null when it is fine.</summary>
    string? FindUnusableValue();
}
