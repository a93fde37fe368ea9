namespace Isle.Game.Island;

/// <summary>A block lying on the target, with the row and column offset it lies at.</summary>
public sealed class TempIslandData
{
    public IslandData island = null!;

    public int ir;

    public int jr;
}
