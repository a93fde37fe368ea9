namespace Isle.Game.Island;

/// <summary>The named places on a tile where units may stand; islands use the two centre ones.</summary>
public enum IslandPos
{
    lt = 0,
    lb = 1,
    rt = 2,
    rb = 3,
    center = 4,
    airCenter = 5,
}
