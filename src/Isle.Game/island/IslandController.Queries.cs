using System.Numerics;
using Isle.Engine;

namespace Isle.Game.Island;

public sealed partial class IslandController
{
    /// <summary>Rows past which new recruits appear on islands this deep or deeper.</summary>
    private const int RecruitRowDepth = 5;

    /// <summary>The local z of the first tile of the island's first row, plus 5.</summary>
    public float GetZMin()
    {
        IslandItem? first = null;
        foreach (var tile in islandItems)
            if (first == null || tile.i < first.i) first = tile;
        return (first?.Transform.LocalPosition.Z ?? 0) + 5;
    }

    /// <summary>
    /// Where a new recruit appears: a random tile of the last row, or of the fourth row on islands of
    /// five rows or more. An island without tiles answers its own position.
    /// </summary>
    public Vector3 GetRandomIslandItemPos()
    {
        if (islandItems.Count == 0) return Transform.Position;
        var r0 = islandItems.Min(t => t.i);
        var r1 = islandItems.Max(t => t.i);
        var row = r1 - r0 + 1 < RecruitRowDepth ? r1 : r0 + 3;
        var candidates = islandItems.Where(t => t.i == row).ToList();
        if (candidates.Count == 0) candidates = islandItems.Where(t => t.i == r1).ToList();
        return candidates[Runtime.Random.Range(0, candidates.Count)].Transform.Position;
    }

    /// <summary>Takes a random place among the arrived tiles' positions; <see cref="IslandItem.NoSlot"/> when none is left.</summary>
    public Vector3 GetHeroPos()
    {
        if (heroPoss.Count == 0) return IslandItem.NoSlot;
        var index = Runtime.Random.Range(0, heroPoss.Count);
        var position = heroPoss[index];
        heroPoss.RemoveAt(index);
        return position;
    }
}
