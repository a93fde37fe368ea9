namespace Isle.Game.Data;

/// <summary>One player level ("Json/userlevel"), rows in ascending order.</summary>
public sealed class UserLevel
{
    public int id { get; init; }

    /// <summary>Informative; the level is counted by row order.</summary>
    public int level { get; init; }

    /// <summary>Experience needed to leave this level.</summary>
    public int xp { get; init; }
}
