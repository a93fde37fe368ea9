/*
 * Plays one whole fight with units built from the game's own data records. The constructor
 * registers the content first, then listens for monster deaths and lays out an island with a
 * navigation source. Figure turns a record into a unit, the test enters both units in the fight
 * registry, and the game is stepped until the death report comes in.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Navigation;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Content.Effects;
using Isle.Game.Content.Island;
using Isle.Game.Content.Units;
using Isle.Game.Data;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Tests.Battle;

/// <summary>Real unit figures on a real island: the machine, the path agent, the animation hooks and the projectiles together.</summary>
public sealed class SkirmishTests : BattleTestBase
{
    private readonly List<int> _monsterDeaths = new();

    public SkirmishTests()
    {
        IslandContent.Register();
        UnitContent.Register();
        EffectContent.Register();
        EventCenter.Instance.AddListener<int>(EventKey.MonsterDie, _monsterDeaths.Add);
        PlacedIsland();
    }

    [Fact]
    public void A_rifleman_closes_in_on_a_monster_shoots_it_down_and_its_death_is_reported()
    {
        var rifleman = Figure(ArmyDatas.Instance.GetSoldier(1001)!, new Vector3(-3, 0, -3), IslandType.Player);
        FightMgr.Instance.AddSoldier(rifleman);
        // The monster is picked by its prefab number and not by its ID; First throws if no record
        // has that prefab.
        var monster = Figure(MonsterDatas.Instance.GetAllMonster().First(m => m.PrefabName == 10001), new Vector3(3, 0, 3), IslandType.Enemy);
        FightMgr.Instance.AddMonster(monster);
        // With no attack value the monster cannot hurt the rifleman, which gives the fight one
        // possible winner and lets the test demand full hit points at the end.
        monster.AttackValue = 0;
        var sawProjectile = false;

        var over = StepUntil(() =>
        {
            // The projectile is in the scene for only part of the fight, so each check of the
            // condition looks for it and the flag keeps any sighting.
            sawProjectile |= rifleman.GameObject.GetComponentInChildren<BulletBase>() != null;
            return _monsterDeaths.Count > 0;
        }, limit: 60f);

        Assert.True(over, $"the monster still has {monster.HP} hit points");
        Assert.Equal([monster.uid], _monsterDeaths);
        Assert.True(sawProjectile, "no projectile left the rifle");
        // The units start about 8.5 apart, the root of 6² + 6². The monster's position can still
        // be read after its death because the object is only hidden, not destroyed.
        Assert.True(Vector3.Distance(rifleman.Transform.Position, monster.Transform.Position) < rifleman.AttackDistance);
        Assert.Equal(rifleman.maxHp, rifleman.HP);
        Assert.False(monster.GameObject.ActiveSelf);
    }

    // A full 6 × 6 island as a placed one: walkable ground, walls along the shore only, no tile obstacles.
    private static void PlacedIsland()
    {
        var grid = new int[6, 6];
        for (var i = 0; i < 6; i++)
            for (var j = 0; j < 6; j++) grid[i, j] = 1;
        var island = IslandCreater.Instance.CreateIsland(grid, null, Vector3.Zero, IslandType.Player, -1);
        Step(0.2f);
        island.controller.ChangeIslandType(isGround: true);
        island.controller.ReflashCollider();
        island.controller.CloseDynamicFinder();
        var layers = LayerMgr.Instance;
        // The source takes bit masks, so each layer number is shifted into one: ground first,
        // shore walls second. The rescan comes last, once the island's colliders are refreshed and
        // the source is added.
        NavigationSystem.Current.AddSource(new SceneNavSource(Runtime.Scene, 1 << layers.Ground, 1 << layers.WallMargin));
        NavigationSystem.Current.Rescan();
    }

    /// <summary>
    /// Builds a unit from its record but does not enter it in the fight registry; the caller does
    /// that for the right side.
    /// </summary>
    private static SolderControllerBase Figure(ISoldierOrMonsterData record, Vector3 position, IslandType side)
    {
        // The prefab number is read from the concrete record types, so a record that is neither
        // ArmyData nor MonsterData fails on the cast.
        var prefab = record is ArmyData army ? army.PrefabName : ((MonsterData)record).PrefabName;
        var body = ResourceLoadTools.Instance.Load<GameObject>(GameItemTools.Instance.GetGameItemByID(prefab)!.prefabPath)!;
        body.Transform.Position = position;
        var unit = body.GetComponent<SolderControllerBase>()!;
        unit.Init(record);
        unit.ChangeSolderMaterial(side);
        unit.isInWarZone = true;
        return unit;
    }
}
