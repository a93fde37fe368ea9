using Isle.Game.Data;
using Isle.Game.Island;

namespace Isle.Game.Autoplay;

/// <summary>Where one block goes: its offset on the frame.</summary>
public readonly record struct BlockMove(IslandData Block, int Ir, int Jr);

/// <summary>
/// The bot's answer to a stage's puzzle: the content check's exact-cover search over the cells
/// still to cover and the blocks not yet placed. The resource blocks go first, then the enemy
/// blocks from the smallest garrison up, so every fight is fought with as many soldiers as possible.
/// </summary>
public static class PuzzlePlan
{
    /// <summary>The moves that finish the stage's outline; null when the loose blocks cannot cover it.</summary>
    public static List<BlockMove>? Solve(GameCtl stage)
    {
        if (stage.targetIsland == null || stage.playerIsland == null) return null;
        var toCover = WaitingCells(stage.targetIsland.sourceData, stage.playerIsland.sourceData);
        var blocks = stage.freeIslandBlocks.ToList();
        var offsets = new BlockCover(toCover, blocks.Select(b => b.sourceData).ToList()).Solve();
        if (offsets == null) return null;
        return blocks
            .Select((block, k) => new BlockMove(block, offsets[k].Ir, offsets[k].Jr))
            .OrderBy(move => move.Block.type == IslandType.Enemy ? 1 : 0)
            .ThenBy(move => move.Block.controller.soldiers.Count)
            .ToList();
    }

    /// <summary>The frame with 1 on every outline cell still to cover that the player's island does not hold.</summary>
    private static int[,] WaitingCells(int[,] target, int[,] playerIsland)
    {
        var cells = new int[StageMgr.FrameSize, StageMgr.FrameSize];
        for (var r = 0; r < StageMgr.FrameSize; r++)
            for (var c = 0; c < StageMgr.FrameSize; c++)
                if (IslandGridRules.ValueAt(target, r, c) == 1 && IslandGridRules.ValueAt(playerIsland, r, c) == 0) cells[r, c] = 1;
        return cells;
    }
}
