using System.Numerics;

namespace Isle.Game.Island;

public sealed partial class GameCtl
{
    /// <summary>Cells of the touch-position island around the frame on each side: frame cell (r, c) is its cell (r + 5, c + 5).</summary>
    public const int TouchPosMargin = 5;

    /// <summary>The side of the touch-position island's square grid.</summary>
    public const int TouchPosSize = 20;

    /// <summary>
    /// Walls of the merged shape: the player's island and the placed blocks are walled only on the
    /// outside of what they form together; each free block on its own outline.
    /// </summary>
    public void ReflashCollider()
    {
        if (playerIsland == null) return;
        var merged = PlacementGrid.MergedShape(playerIsland.sourceData, composeIslands);
        playerIsland.controller.ReflashCollider(merged, 0, 0);
        foreach (var placed in composeIslands) placed.island.controller.ReflashCollider(merged, placed.ir, placed.jr);
        foreach (var block in freeIslandBlocks) block.controller.ReflashCollider();
    }

    /// <summary>The target's markers follow the merged shape: covered cells hide theirs, every other outline cell waits again.</summary>
    public void ReflashEmpty()
    {
        if (playerIsland == null || targetIsland == null) return;
        targetIsland.controller.ReflashEmpty(PlacementGrid.MergedShape(playerIsland.sourceData, composeIslands));
    }

    /// <summary>Every unit of the player's island and of the placed blocks goes back to its resting place.</summary>
    public void ResetSolderPos()
    {
        playerIsland?.controller.ResetSoldierPos();
        foreach (var block in rangeIslandBlocks) block.controller.ResetSoldierPos();
    }

    /// <summary>The tutorial's hint on the target for the block's grid at offset (0, 0).</summary>
    public void ShowGuideIsland(IslandController block) => targetIsland?.controller.ShowGuide(block.GetIslandData());

    public void HideGuideIsland(IslandController block) => targetIsland?.controller.HideGuide(block.GetIslandData());

    /// <summary>The island of allowed and blocked markers under a dragged block: a square of land around the frame, drawn only by its markers.</summary>
    public void CreateTouchPisIsland()
    {
        var grid = new int[TouchPosSize, TouchPosSize];
        for (var r = 0; r < TouchPosSize; r++)
            for (var c = 0; c < TouchPosSize; c++)
                grid[r, c] = 1;
        touchPosIsland = IslandCreater.Instance.CreateIsland(grid, StageSceneCtl.Instance.TouchPosContainer, Vector3.Zero, IslandType.TouchPosIsland, -1);
    }
}
