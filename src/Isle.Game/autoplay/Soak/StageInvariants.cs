/*
 * Checks the stage's block lists and the fight's units lazily, as the caller enumerates, so a
 * caller that takes just the first problem, as InputSoak does, skips the remaining checks.
 */
using Isle.Game.Battle;
using Isle.Game.Island;

namespace Isle.Game.Autoplay;

/// <summary>What must hold in a stage whatever the player does; each problem as one line.</summary>
public static class StageInvariants
{
    public static IEnumerable<string> Problems(GameCtl stage)
    {
        foreach (var block in stage.islandBlocks)
        {
            var free = stage.freeIslandBlocks.Count(b => b == block);
            var placed = stage.rangeIslandBlocks.Count(b => b == block);
            // A block in neither list sums to 0, one in both to 2, and a duplicate within one list
            // fails too.
            if (free + placed != 1) yield return $"block {block.id} is {free} times free and {placed} times placed";
        }
        var fights = FightMgr.Instance;
        foreach (var unit in fights.fightSoldiers.Concat(fights.fightMonsters))
        {
            if (!unit.GameObject.IsAlive) yield return $"unit {unit.uid} is registered for the fight but destroyed";
            else if (!IsOnAnIsland(unit.GameObject.Transform)) yield return $"unit {unit.uid} is registered for the fight but stands on no island";
        }
    }

    private static bool IsOnAnIsland(Engine.Scene.Transform unit)
    {
        // The walk starts at the parent, so an island component on the unit itself does not count.
        for (var t = unit.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<IslandController>() != null || t.GameObject.GetComponent<BossIsland>() != null) return true;
        return false;
    }
}
