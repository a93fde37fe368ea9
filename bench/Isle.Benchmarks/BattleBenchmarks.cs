using System.Numerics;
using Isle.Engine;
using Isle.Engine.Navigation;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Content;
using Isle.Game.Content.Effects;
using Isle.Game.Content.Island;
using Isle.Game.Content.Units;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Testing;
using Tessaly;

namespace Isle.Benchmarks;

/// <summary>
/// Whole frames of a fight on an island: the real unit templates (AI, path agents, animators,
/// health bars), their projectiles, hit effects and sounds, the timer, headless (nothing drawn). The
/// player's soldiers stand on one half of a 10 × 10 island, the monsters on the other, and they
/// close in and shoot it out. Hit points are raised a hundredfold so that the numbers stay the
/// same for the whole measurement.
/// </summary>
internal static class BattleBenchmarks
{
    private const int IslandCells = 10;
    private const float CellSize = 2f;

    public static void Run()
    {
        foreach (var units in new[] { 50, 150, 300 }) Fight(units);
    }

    private static void Fight(int units)
    {
        using var world = new TestWorld();
        world.StartHeadless(new DateTime(2026, 1, 1), seed: 1);
        try
        {
            AudioContent.Register();
            IslandContent.Register();
            UnitContent.Register();
            EffectContent.Register();
            BuildIsland();
            var armies = ArmyDatas.Instance.GetAllSoldier();
            var monsters = MonsterDatas.Instance.GetAllMonster().Where(m => m.PrefabName < 10100).ToList();
            for (var n = 0; n < units; n++)
            {
                var soldier = n % 2 == 0;
                ISoldierOrMonsterData record = soldier ? armies[n / 2 % armies.Count] : monsters[n / 2 % monsters.Count];
                Spawn(record, soldier, n / 2);
            }
            var spread = Measure.PerCall(Play.Frame, warmUp: 120, timed: 600);
            Console.WriteLine($"battle {units} units step: {spread.Ms} per frame, min / median / max ({Describe()})");
        }
        finally
        {
            Runtime.Scene.Clear();
        }
    }

    /// <summary>What the units were doing at the end, and the damage dealt: evidence that they fought.</summary>
    private static string Describe()
    {
        var registered = FightMgr.Instance.fightSoldiers.Concat(FightMgr.Instance.fightMonsters).OfType<SolderControllerBase>().ToList();
        var states = registered
            .GroupBy(unit => unit.GameObject.GetComponent<SoldierFSM>()?.curretFSMStateID ?? FSMStateID.None)
            .OrderBy(group => group.Key)
            .Select(group => $"{group.Count()} {group.Key}");
        var dealt = registered.Sum(unit => unit.maxHp - unit.HP);
        return $"{string.Join(", ", states)}; {dealt:F0} damage dealt";
    }

    /// <summary>A full 10 × 10 island centred on the origin, loaded and scanned as walkable ground.</summary>
    private static void BuildIsland()
    {
        var grid = new int[IslandCells, IslandCells];
        for (var i = 0; i < IslandCells; i++)
            for (var j = 0; j < IslandCells; j++) grid[i, j] = 1;
        var island = IslandCreater.Instance.CreateIsland(grid, null, Vector3.Zero, IslandType.Player, -1);
        Play.Frames(10);
        // As a placed island: walkable ground, walls only along its shore, no tile obstacles.
        island.controller.ChangeIslandType(isGround: true);
        island.controller.ReflashCollider();
        island.controller.CloseDynamicFinder();
        var layers = LayerMgr.Instance;
        var navigation = NavigationSystem.Current;
        navigation.AddSource(new SceneNavSource(Runtime.Scene, 1 << layers.Ground, 1 << layers.WallMargin));
        navigation.Rescan();
    }

    /// <summary>The <paramref name="index"/>th unit of its side, in rows across its half of the island.</summary>
    private static void Spawn(ISoldierOrMonsterData record, bool soldier, int index)
    {
        var item = GameItemTools.Instance.GetGameItemByID(record is ArmyData army ? army.PrefabName : ((MonsterData)record).PrefabName)!;
        var body = ResourceLoadTools.Instance.Load<GameObject>(item.prefabPath)!;
        var unit = body.GetComponent<SolderControllerBase>()!;
        var span = IslandCells * CellSize - 2;
        const int perRow = 15;
        var x = -span / 2 + index % perRow * (span / (perRow - 1));
        var z = (soldier ? -1 : 1) * (span / 2 - index / perRow * 0.9f);
        body.Transform.Position = new Vector3(x, 0, z);
        unit.Init(record);
        unit.HP = unit.maxHp *= 100;
        unit.ChangeSolderMaterial(soldier ? IslandType.Player : IslandType.Enemy);
        unit.isInWarZone = true;
        if (soldier) FightMgr.Instance.AddSoldier(unit);
        else FightMgr.Instance.AddMonster(unit);
    }
}
