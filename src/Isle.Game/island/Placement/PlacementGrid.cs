using System.Numerics;
using Isle.Game.Data;

namespace Isle.Game.Island;

/// <summary>
/// The grid rules of laying blocks on the target. The target, the player's island and every block
/// share one frame of cells; a block lying at offset (ir, jr) puts its cell (i, j) on frame cell
/// (i + ir, j − jr). On the target a cell holds 1 while it still waits to be covered.
/// </summary>
public static class PlacementGrid
{
    /// <summary>
    /// The offset of a block standing <paramref name="fromPlayerIsland"/> away from the player's
    /// island, in whole cells: columns from x, rows from z, an exact half rounding up.
    /// </summary>
    public static (int ir, int jr) Snap(Vector3 fromPlayerIsland) =>
        (RoundHalfUp(fromPlayerIsland.Z / IslandGridRules.CellSize), RoundHalfUp(fromPlayerIsland.X / IslandGridRules.CellSize));

    /// <summary>Where a block at offset (ir, jr) stands relative to the player's island.</summary>
    public static Vector3 OffsetPosition(int ir, int jr) => new(IslandGridRules.CellSize * jr, 0, IslandGridRules.CellSize * ir);

    /// <summary>
    /// Every land cell of <paramref name="block"/> at offset (ir, jr), as the frame cell it lands on
    /// and whether it may land there: only on a target cell still to cover that the player's island
    /// does not hold. Cells beyond the target's grid are blocked.
    /// </summary>
    public static IEnumerable<(int R, int C, bool Allowed)> JudgeCells(int[,] block, int[,] target, int[,] playerIsland, int ir, int jr)
    {
        for (var i = 0; i < block.GetLength(0); i++)
        {
            for (var j = 0; j < block.GetLength(1); j++)
            {
                if (block[i, j] != 1) continue;
                var (r, c) = (i + ir, j - jr);
                var allowed = IslandGridRules.ValueAt(target, r, c) == 1 && IslandGridRules.ValueAt(playerIsland, r, c) == 0;
                yield return (r, c, allowed);
            }
        }
    }

    /// <summary>
    /// The merged shape of the player's island and the blocks lying on the target, on the frame:
    /// 1 where any of them holds land.
    /// </summary>
    public static int[,] MergedShape(int[,] playerIsland, IEnumerable<TempIslandData> placed)
    {
        var shape = new int[StageMgr.FrameSize, StageMgr.FrameSize];
        var blocks = placed.ToList();
        for (var r = 0; r < StageMgr.FrameSize; r++)
        {
            for (var c = 0; c < StageMgr.FrameSize; c++)
            {
                var land = IslandGridRules.ValueAt(playerIsland, r, c) == 1
                    || blocks.Any(b => IslandGridRules.ValueAt(b.island.sourceData, r - b.ir, c + b.jr) == 1);
                shape[r, c] = land ? 1 : 0;
            }
        }
        return shape;
    }

    /// <summary>
    /// Whether the outline is covered: across the frame (the player island's grid), no target cell
    /// still waits to be covered outside the player's own island.
    /// </summary>
    public static bool IsTargetCovered(int[,] target, int[,] playerIsland)
    {
        for (var r = 0; r < playerIsland.GetLength(0); r++)
            for (var c = 0; c < playerIsland.GetLength(1); c++)
                if (IslandGridRules.ValueAt(target, r, c) == 1 && playerIsland[r, c] == 0) return false;
        return true;
    }

    private static int RoundHalfUp(float value) => (int)MathF.Floor(value + 0.5f);
}
