using Isle.Engine;

namespace Isle.Game.Island;

public sealed partial class GameCtl
{
    /// <summary>Seconds between the last enemy block being won, with nothing left to place, and the composition.</summary>
    public const float ComposeAfterLastWinDelay = 1f;

    /// <summary>The placed blocks and the player's island start merging into one island.</summary>
    public void ComposeIsland()
    {
        if (playerIsland == null || targetIsland == null || IsStageOver) return;
        currentGameStep = GameStep.IslandCompose;
        // Soldiers still converting on a placed block must all have appeared before the blocks merge,
        // or they would be left under a hidden block.
        StartStageRoutine(AfterConversions(MergeIslands));
    }

    private void MergeIslands()
    {
        if (playerIsland == null || targetIsland == null || IsStageOver) return;
        targetIsland.controller.ShowPerfectEffect();
        rangeIslandBlocks.Add(targetIsland);
        StageSceneCtl.Instance.ComposeIsland(playerIsland, rangeIslandBlocks);
    }

    /// <summary>
    /// An enemy block has been won: it turns to the player's side, and the stage goes on fighting
    /// the next placed enemy block, back to free placement, or, with everything placed and won, to
    /// the composition a moment later.
    /// </summary>
    public void ComposeIslandFightSuccess(int islandId)
    {
        var block = islandBlocks.Find(b => b.id == islandId);
        if (block == null)
        {
            Runtime.Log.Error("合并岛屿ID错误" + islandId);
            return;
        }
        block.controller.ChangeIslandBelong(IslandType.Player);
        block.type = IslandType.Player;
        if (composeIslands.Exists(placed => placed.island.type == IslandType.Enemy)) ChangeStep(GameStep.Fight);
        else if (freeIslandBlocks.Count > 0) ChangeStep(GameStep.Free);
        else _stageTasks.After(ComposeAfterLastWinDelay, ComposeIsland);
    }

    /// <summary>
    /// Moves the stage to <paramref name="step"/>. While a released block is still flying back or
    /// dropping, the step it will restore on landing is changed instead: writing the step itself
    /// would be undone by the landing, which could leave the stage fighting with no monster left.
    /// </summary>
    private void ChangeStep(GameStep step)
    {
        if (currentGameStep == GameStep.IslandDown) preGameStep = step;
        else currentGameStep = step;
    }
}
