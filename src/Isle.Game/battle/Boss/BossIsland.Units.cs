using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Battle;

// The island's bosses, then its guards, largest kinds first, laid out in rows on the island.
public sealed partial class BossIsland
{
    // The load counters run on across stages: totals and arrivals grow together, so "all arrived" still holds.
    public int totalBossNum;
    public int loadedBossNum;
    public int totalMonsterNum;
    public int loadedMonsterNum;

    /// <summary>Loads the stage's bosses; a stage without any goes straight on to its guards.</summary>
    public void LoadBoss()
    {
        var groups = Loadable(StageMgr.Instance.GetStageBoss(stageID), "boss");
        var count = groups.Sum(group => group.entry.num);
        if (count == 0)
        {
            // The one arrival below stands for the missing bosses, so it is counted like one.
            totalBossNum++;
            layout.BeginBosses(0);
            EventCenter.Instance.EventTrigger(EventKey.LoadABossFinished);
            return;
        }
        totalBossNum += count;
        layout.BeginBosses(count);
        foreach (var (entry, monster, item) in groups)
        {
            totalHP += monster.HP * entry.num;
            for (var n = 0; n < entry.num; n++)
                LoadForThisStage(item.prefabPath, unit => OnBossLoaded(unit, monster, item));
        }
    }

    private void OnBossLoaded(GameObject? unitObject, MonsterData monster, GameItem item)
    {
        EventCenter.Instance.EventTrigger(EventKey.LoadABossFinished);
        if (Enlist(unitObject, monster, item) is not { } unit) return;
        Stand(unit, layout.PlaceBoss(item.volume));
    }

    private void OnBossArrived()
    {
        loadedBossNum++;
        if (loadedBossNum == totalBossNum) LoadMonster();
    }

    /// <summary>Loads the island's guards, the groups of the largest kinds first.</summary>
    public void LoadMonster()
    {
        var groups = Loadable(StageMgr.Instance.GetStageBossIslandMonsters(stageID), "guard")
            .OrderByDescending(group => MonsterDatas.Instance.GetMonsterVolume(group.monster.ID))
            .ToList();
        var count = groups.Sum(group => group.entry.num);
        totalMonsterNum += count;
        if (count == 0)
        {
            EventCenter.Instance.EventTrigger(EventKey.LoadBossIslandFinished);
            return;
        }
        foreach (var (entry, monster, item) in groups)
        {
            totalHP += monster.HP * entry.num;
            var group = layout.BeginMonsterGroup(entry.num);
            for (var n = 0; n < entry.num; n++)
                LoadForThisStage(item.prefabPath, unit => OnGuardLoaded(unit, monster, item, group));
        }
    }

    private void OnGuardLoaded(GameObject? unitObject, MonsterData monster, GameItem item, MonsterGroupLayout group)
    {
        var unit = Enlist(unitObject, monster, item);
        unit?.ChangeSolderMaterial(IslandType.Enemy);
        EventCenter.Instance.EventTrigger(EventKey.LoadABossIslandMonsterFinished);
        if (unit != null) Stand(unit, layout.PlaceMonster(group, item.volume));
    }

    private void OnMonsterArrived()
    {
        loadedMonsterNum++;
        if (loadedMonsterNum == totalMonsterNum) EventCenter.Instance.EventTrigger(EventKey.LoadBossIslandFinished);
    }

    /// <summary>The arrived unit, given its record and listed; null (logged, destroyed) when the model has no unit controller.</summary>
    private SolderControllerBase? Enlist(GameObject? unitObject, MonsterData monster, GameItem item)
    {
        if (unitObject?.GetComponent<SolderControllerBase>() is not { } unit)
        {
            Runtime.Log.Error($"boss island unit {item.prefabPath} is missing or has no unit controller");
            if (unitObject != null) GameObject.Destroy(unitObject);
            return null;
        }
        unit.Init(monster);
        monsterControllers.Add(unit);
        return unit;
    }

    private void Stand(SolderControllerBase unit, System.Numerics.Vector3 localPosition)
    {
        var body = unit.Transform;
        body.SetParent(bossMonsterContainer, worldPositionStays: false);
        body.LocalRotation = System.Numerics.Quaternion.Identity;
        body.LocalPosition = localPosition;
        unit.initPos = localPosition;
    }

    /// <summary>The groups whose monster and model are known; the others are logged and left out.</summary>
    private List<(IslandMonsterData entry, MonsterData monster, GameItem item)> Loadable(IReadOnlyList<IslandMonsterData>? groups, string kind)
    {
        var loadable = new List<(IslandMonsterData, MonsterData, GameItem)>();
        foreach (var entry in groups ?? [])
        {
            if (entry.num <= 0) continue;
            if (entry.data is not { } monster)
            {
                Runtime.Log.Error($"stage {stageID} names a {kind} that is not in the monster table: it is left out");
                continue;
            }
            if (UnitModels.GameItemOf(monster) is { } item) loadable.Add((entry, monster, item));
        }
        return loadable;
    }
}
