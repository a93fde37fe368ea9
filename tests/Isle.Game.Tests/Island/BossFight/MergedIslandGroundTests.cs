using Isle.Engine.Navigation;
using Isle.Game.Battle;
using Isle.Game.Island;

namespace Isle.Game.Tests.Island.BossFight;

/// <summary>
/// The merged island is one walkable ground, and docked to the boss island it makes one battlefield:
/// stages with short and wide tops, with and without heroes, played up to their boss fight.
/// </summary>
public sealed class MergedIslandGroundTests : BossFightTestBase
{
    private const int Gatling = 8010;
    private const int Flamer = 8020;
    private const int Guardian = 8030;

    private static NavGrid Grid => NavigationSystem.Current.Grid;

    private static IslandController PlayerIsland => Stage.playerIsland!.controller;

    [Theory]
    [InlineData(1)]
    [InlineData(106)]
    [InlineData(201)]
    public void After_composition_every_tile_of_the_merged_island_is_walkable(int stageId)
    {
        PlayUpTo(stageId, untilBossFight: false);
        // What the navigation makes of the ground the scene holds now, whenever it next looks.
        NavigationSystem.Current.Rescan();

        var tiles = PlayerIsland.islandItems;
        Assert.Equal(CountLand(Stage.targetIsland!.sourceData), tiles.Count);
        Assert.All(tiles, tile => Assert.True(Grid.IsWalkableAt(tile.Transform.Position), $"tile ({tile.i}, {tile.j}) is not walkable"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2, Gatling)]
    [InlineData(106, Gatling)]
    [InlineData(201, Gatling)]
    // Places over gaps of the docked front: the hero's escort at 111, the second hero of three at 106.
    [InlineData(111, Gatling)]
    [InlineData(106, Gatling, Flamer, Guardian)]
    // A guard whose place at the end of its row lies past the boss island's side.
    [InlineData(206, Gatling)]
    public void At_the_boss_fight_every_unit_stands_on_the_walkable_grid_and_can_reach_every_enemy(int stageId, params int[] heroes)
    {
        PlayUpTo(stageId, untilBossFight: true, heroes);

        var units = FightingUnits.ToList();
        Assert.Equal(heroes.Length, units.Count(unit => unit.armType == SoldierType.Hero));
        Assert.All(units, unit => Assert.True(Grid.IsWalkableAt(unit.Transform.Position), $"{unit.GameObject.Name} at {unit.Transform.Position} stands off the walkable grid"));
        var path = new List<System.Numerics.Vector3>();
        var soldiers = units.Where(unit => unit.isSoldier).ToList();
        var monsters = units.Where(unit => !unit.isSoldier).ToList();
        Assert.NotEmpty(monsters);
        foreach (var soldier in soldiers)
        {
            foreach (var monster in monsters)
            {
                Assert.Equal(PathStatus.Complete, NavigationSystem.Current.FindPath(soldier.Transform.Position, monster.Transform.Position, path).Status);
                Assert.Equal(PathStatus.Complete, NavigationSystem.Current.FindPath(monster.Transform.Position, soldier.Transform.Position, path).Status);
            }
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(106)]
    public void Docking_breaks_every_breakable_tile(int stageId)
    {
        PlayUpTo(stageId, untilBossFight: true);

        var breakable = BossIsland.Instance.breakableIslandItems.Cast<BossIslandBreakableItem>().ToList();
        Assert.NotEmpty(breakable);
        Assert.All(breakable, tile => Assert.True(tile.isBreak, $"the breakable tile ({tile.i}, {tile.j}) still stands"));
    }

    private static int CountLand(int[,] grid) => grid.Cast<int>().Count(cell => cell == 1);
}
