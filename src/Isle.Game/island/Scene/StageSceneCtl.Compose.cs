using Isle.Engine;

namespace Isle.Game.Island;

public sealed partial class StageSceneCtl
{
    /// <summary>The composition animation's trigger.</summary>
    public const string ComposeTrigger = "compose";

    /// <summary>
    /// Merges the islands on screen: the composition stage moves to the islands' centre weighted by
    /// their tiles, the new islands ride its "new" holder and the player's island its "old" one, and
    /// the composition animation plays; its events raise "IslandCompose" and "IslandComposeFinish".
    /// </summary>
    public void ComposeIsland(IslandData oldIsland, List<IslandData> newIslands)
    {
        var weighted = oldIsland.controller.IslandCenter * oldIsland.controller.IslandSize;
        var size = oldIsland.controller.IslandSize;
        foreach (var island in newIslands)
        {
            weighted += island.controller.IslandCenter * island.controller.IslandSize;
            size += island.controller.IslandSize;
        }
        if (size > 0) islandCompose.Transform.Position = weighted / size;
        else Runtime.Log.Warning("composition of islands without tiles: the composition stage stays where it is");
        foreach (var island in newIslands) island.islandObj.Transform.SetParent(composeIslandNew);
        oldIsland.islandObj.Transform.SetParent(composeIslandOld);
        IslandComposeAnimator.SetTrigger(ComposeTrigger);
    }
}
