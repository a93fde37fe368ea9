namespace Isle.Game.Island;

/// <summary>The shapes of a quarter piece that have a look of their own.</summary>
public enum IslandMaterialType
{
    Corner = 0,
    Edge = 1,
    InsideCorner = 2,
}
