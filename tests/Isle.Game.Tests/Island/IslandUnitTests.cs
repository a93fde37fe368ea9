/*
 * Checks how units come onto an island, turn into the player's soldiers and are told about the
 * battle. Most tests start from an enemy block whose three monsters are loaded, then change its
 * owner and step the manual clock, since converted soldiers arrive through timed tasks. What the
 * controller holds in its soldiers list is compared with what the recording stage was told,
 * because a unit can stand on a block without being registered.
 */
using System.Numerics;
using Isle.Game.Battle;
using Isle.Game.Data;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Tests.Island;

public sealed class IslandUnitTests : IslandTestBase
{
    /// <summary>
    /// Load events counted per unit; equal totals mean that each load begun was also reported as
    /// finished.
    /// </summary>
    private int _started;
    private int _ended;

    public IslandUnitTests()
    {
        EventCenter.Instance.AddListener(EventKey.StartLoadASoldier, () => _started++);
        EventCenter.Instance.AddListener(EventKey.EndLoadASoldier, () => _ended++);
    }

    /// <summary>Enemy block 21 with its three monsters loaded, each on its own tile.</summary>
    private IslandData EnemyBlockWithMonsters()
    {
        var block = Build(Grid("##", "##"), IslandType.Enemy, 21);
        // Two is the number of monster entries, not of units: "1,2:2,1" means two of monster 1 and
        // one of monster 2, three units in all.
        Assert.Equal(2, block.controller.LoadIslandSoldier());
        // Lets the loaded monsters arrive before a test looks at them.
        Frames(2);
        return block;
    }

    [Fact]
    public void A_blocks_monsters_load_counted_each_on_a_free_tile_unregistered()
    {
        var block = EnemyBlockWithMonsters();

        var units = block.controller.soldiers.Cast<FakeUnit>().ToList();
        Assert.Equal((3, 3), (_started, _ended));
        Assert.Equal([1, 1, 2], units.Select(u => u.ID).ToArray());
        Assert.All(units, u => Assert.Equal(SoldierType.Monster, u.armType));
        Assert.All(units, u => Assert.Equal(IslandType.Enemy, u.Colour));
        Assert.Equal(3, units.Select(u => u.initPos).Distinct().Count());
        Assert.All(units, u => Assert.Same(block.controller.soldierContainer.Transform, u.Transform.Parent));
        Assert.Empty(Stage.Registered);
    }

    [Fact]
    public void Converted_soldiers_of_one_kind_take_every_place_their_monsters_held()
    {
        var block = EnemyBlockWithMonsters();
        // Taken before the change of owner, which empties the soldiers list at once.
        var monsterPlaces = block.controller.soldiers.Select(u => u.initPos).ToHashSet();

        block.controller.ChangeIslandBelong(IslandType.Player);
        Assert.Empty(block.controller.soldiers);
        Assert.True(block.controller.IsAnnexing);
        // Ten steps make 2 seconds, more than the roughly 0.9 seconds the three arrivals take.
        for (var step = 0; step < 10; step++) Wait(0.2f);

        // Both monster entries turn into army 10: three soldiers on the three places, none shared.
        var soldiers = block.controller.soldiers.Cast<FakeUnit>().ToList();
        Assert.Equal(3, soldiers.Count);
        Assert.All(soldiers, s => Assert.Equal(10, s.ID));
        // Three soldiers whose set of places equals the three monster places must each stand on a
        // different one.
        Assert.Equal(monsterPlaces, soldiers.Select(s => s.Transform.LocalPosition).ToHashSet());
        Assert.All(soldiers, s => Assert.Equal(SoldierType.Soldier, s.armType));
        Assert.All(soldiers, s => Assert.True(s.isInWarZone));
        Assert.Equal(3, Stage.Registered.Count);
        Assert.Equal(3, Stage.AppearEffects);
        Assert.Equal(3, Stage.RemovedMonsters.Count);
        Assert.False(block.controller.IsAnnexing);
        Assert.Equal(IslandType.Player, block.controller.islandType);
        Assert.All(block.controller.islandItems.SelectMany(t => t.PieceRenderers()), r => Assert.Same(Looks.GetIslandMaterial(IslandType.Player), r.Material));
    }

    [Fact]
    public void Converted_soldiers_appear_one_by_one_and_the_conversion_is_under_way_until_the_last()
    {
        var block = EnemyBlockWithMonsters();
        block.controller.ChangeIslandBelong(IslandType.Player);

        Wait(0.5f);
        // A zero wait runs one more frame without moving the clock: the first soldier is in by
        // then, and the next is still 0.2 seconds away.
        Wait(0f);
        Assert.Single(block.controller.soldiers);
        Assert.True(block.controller.IsAnnexing);
        Wait(0.2f);
        Assert.Equal(2, block.controller.soldiers.Count);
        Wait(0.2f);
        Assert.Equal(3, block.controller.soldiers.Count);
        Assert.False(block.controller.IsAnnexing);
    }

    [Fact]
    public void A_lifted_block_registers_no_arrivals_and_keeps_them_for_its_drop()
    {
        var block = EnemyBlockWithMonsters();
        block.controller.ChangeIslandBelong(IslandType.Player);
        Wait(0.5f);
        Wait(0f);
        Assert.Single(Stage.Registered);

        block.controller.IsLifted = true;
        for (var step = 0; step < 5; step++) Wait(0.2f);

        // Only the soldier that arrived before the lift is registered; the other two still join
        // the soldiers list.
        Assert.Single(Stage.Registered);
        Assert.Equal(3, block.controller.soldiers.Count);
    }

    [Fact]
    public void A_block_cleared_during_its_conversion_brings_in_nobody()
    {
        var block = EnemyBlockWithMonsters();
        block.controller.ChangeIslandBelong(IslandType.Player);
        // Cleared before the clock moves, while no converted soldier has appeared yet.
        block.controller.ClearIsland();
        Frames(1);

        for (var step = 0; step < 10; step++) Wait(0.2f);

        Assert.Empty(Stage.Registered);
        // These three are the monsters' own loads; the cancelled conversion adds none.
        Assert.Equal(3, _ended);
    }

    [Fact]
    public void The_players_soldiers_load_hidden_and_registered_and_a_full_island_takes_no_more()
    {
        var island = Build(Grid("##"));
        var army = ArmyDatas.Instance.GetSoldier(10);

        island.controller.LoadIslandSoldier([new IslandArmyData { armyData = army, num = 3 }], null);

        // Three soldiers are asked for and only two tiles are free, yet the end event comes three
        // times, so a refused soldier still counts as finished.
        Assert.Equal(3, _ended);
        Assert.Equal(2, island.controller.soldiers.Count);
        Assert.All(island.controller.soldiers, u => Assert.False(u.GameObject.ActiveSelf));
        Assert.Equal(2, Stage.Registered.Count);
    }

    [Fact]
    public void The_tutorials_hero_stands_at_the_boss_islands_place_turned_about_and_appears()
    {
        var island = Build(Grid("##"));

        island.controller.LoadHero(ArmyDatas.Instance.GetSoldier(11), isGuide: true);
        // A null army adds no second hero, which the Single check below confirms.
        island.controller.LoadHero(null, isGuide: true);

        var hero = Assert.Single(island.controller.soldiers);
        Assert.Equal(Stage.GuideHeroPos, hero.GameObject.Transform.Position);
        Assert.Equal(180f, hero.GameObject.Transform.LocalEulerAngles.Y, 3);
        Assert.True(hero.GameObject.ActiveSelf);
        Assert.Equal(1, Stage.AppearEffects);
        Assert.Single(Stage.Registered);
    }

    [Fact]
    public void The_battle_zone_flag_and_resting_places_reach_every_unit()
    {
        var block = EnemyBlockWithMonsters();
        var unit = (FakeUnit)block.controller.soldiers[0];

        block.controller.IsInWarZone = true;
        // Moves the unit off its place so that the reset has something to undo; initPos stays as
        // it was.
        unit.Transform.LocalPosition += new Vector3(3, 0, 0);
        block.controller.ResetSoldierPos();

        Assert.All(block.controller.soldiers, u => Assert.True(u.isInWarZone));
        Assert.Equal(unit.initPos, unit.Transform.LocalPosition);
    }
}
