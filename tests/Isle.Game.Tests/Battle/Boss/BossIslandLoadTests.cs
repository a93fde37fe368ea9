/*
 * Loads whole boss stages through a BossIsland component and checks what stands on it afterwards.
 * The constructor registers unit and boss-island content before it creates the island, then counts
 * LoadBossIslandFinished events in _finished. LoadStage clears the island, starts a load and steps
 * frames until that count rises, so tiles, units and hit points are read after the load has
 * reported its end.
 */
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Content.BossIslandLook;
using Isle.Game.Content.Units;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Tests.Battle.Boss;

/// <summary>The whole load chain on the real tables and looks: static part, tiles, edges, bosses, guards.</summary>
public sealed class BossIslandLoadTests : GameTestBase
{
    private readonly BossIsland _island;
    private int _finished;

    public BossIslandLoadTests()
    {
        UnitContent.Register();
        BossIslandContent.Register();
        _island = new GameObject("BossIsland").AddComponent<BossIsland>();
        EventCenter.Instance.AddListener(EventKey.LoadBossIslandFinished, () => _finished++);
    }

    /// <summary>
    /// Waits at most 60 frames. The last check wants exactly one more event than before, so a load
    /// that never ends fails here, and so does one that has already reported twice.
    /// </summary>
    private void LoadStage(int stageID)
    {
        _island.ClearStage();
        var before = _finished;
        _island.LoadBossIsland(stageID);
        for (var frame = 0; frame < 60 && _finished == before; frame++) StepFrame();
        Assert.Equal(before + 1, _finished);
    }

    private static int Count(int[,] grid, int value) => grid.Cast<int>().Count(cell => cell == value);

    [Theory]
    [InlineData(1)]
    [InlineData(101)]
    [InlineData(106)]
    public void A_stage_builds_its_tiles_markers_bosses_and_guards(int stageID)
    {
        LoadStage(stageID);

        // Cells of value 0 become breakable tiles and the rest normal ones: with maxi 10, maxj 8
        // and 12 zeros, 68 normal and 12 breakable tiles are expected.
        var breakable = Count(_island.fightData, 0);
        Assert.Equal(_island.maxi * _island.maxj - breakable, _island.normalIslandDatas.Count);
        Assert.Equal(breakable, _island.breakableIslandItems.Count);
        Assert.Equal(3, _island.GetHeroPoses(3).Count);
        // A group stands for num units with the same HP, so 3 units of 200 HP add 3 to the unit
        // count and 600 to TotalHp.
        var groups = StageMgr.Instance.GetStageBoss(stageID)!.Concat(StageMgr.Instance.GetStageBossIslandMonsters(stageID)!).ToList();
        Assert.Equal(groups.Sum(g => g.num), _island.monsterControllers.Count);
        Assert.Equal(groups.Sum(g => g.data!.HP * g.num), _island.TotalHp);
        Assert.Equal(_island.TotalHp, _island.CurrentHp);
        Assert.All(_island.monsterControllers, unit => Assert.Same(_island.bossMonsterContainer, unit.Transform.Parent));
    }

    [Fact]
    public void A_stage_without_bosses_goes_on_to_its_guards_once_and_the_next_stage_loads_its_guards_once()
    {
        // A stage the plan does not know has neither bosses nor guards.
        _island.stageID = -1;
        // No frame is stepped here, so the finish event has to come within the call itself.
        _island.LoadBoss();
        Assert.Equal(1, _finished);
        Assert.Empty(_island.monsterControllers);

        LoadStage(2);
        Assert.Equal(4, _island.monsterControllers.Count);
        // Extra frames give a late second load of the guards time to show up as more than 4 units.
        for (var frame = 0; frame < 5; frame++) StepFrame();
        Assert.Equal(4, _island.monsterControllers.Count);
    }

    [Fact]
    public void Clearing_the_stage_removes_its_parts_and_brings_the_island_home()
    {
        var home = _island.Transform.LocalPosition;
        LoadStage(1);
        // Moves the island away first; otherwise the check for its home position would pass
        // without any reset.
        _island.Transform.LocalPosition += new System.Numerics.Vector3(0, 0, 40);

        _island.ClearStage();
        StepFrame();

        Assert.Equal(home, _island.Transform.LocalPosition);
        Assert.Empty(_island.monsterControllers);
        Assert.Empty(_island.normalIslandDatas);
        Assert.Empty(_island.breakableIslandItems);
        Assert.Equal(0, _island.TotalHp);
        Assert.Empty(_island.fightPart.Children);
        Assert.Empty(_island.staticPart.Children);
        Assert.Empty(_island.bossMonsterContainer.Children);
    }
}
