namespace Isle.Engine.Navigation;

public enum PathStatus
{
    /// <summary>No walkable ground to search on.</summary>
    None,

    /// <summary>The path ends at the target.</summary>
    Complete,

    /// <summary>The target cannot be reached; the path ends at the reachable cell nearest it.</summary>
    Partial,
}

/// <summary>
/// How a search went: the length of the cell-by-cell route it found (before smoothing), in world
/// units, and how many cells it had to settle on the way (the work it did).
/// </summary>
public readonly record struct PathResult(PathStatus Status, float GridCost, int SettledCells);
