/*
 * Checks two lookups of BossIsland without loading a stage: the hero places for a given number of
 * heroes, and the sum of current hit points. The tests fill the island's fields directly, with
 * markers found in the tree that StaticPart builds or with bare units.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Battle;

namespace Isle.Game.Tests.Battle.Boss;

public sealed class BossIslandTests : GameTestBase
{
    private static BossIsland Island() => new GameObject("BossIsland").AddComponent<BossIsland>();

    /// <summary>A static part holding the fifteen markers, marker k of the set for n heroes at (n, 0, k), all one level down but the set for three, two levels down.</summary>
    private static GameObject StaticPart()
    {
        var part = new GameObject("StaticPart");
        // The set for three hangs one level deeper, so a search through direct children alone
        // would miss it.
        var deeper = new GameObject("Markers");
        deeper.Transform.SetParent(part.Transform);
        for (var n = 1; n <= 5; n++)
        {
            var names = BossIslandHeroPos.MarkerNames(n);
            for (var k = 0; k < names.Count; k++)
            {
                var marker = new GameObject(names[k]);
                marker.Transform.SetParent(n == 3 ? deeper.Transform : part.Transform);
                marker.Transform.Position = new Vector3(n, 0, k + 1);
            }
        }
        // Moved after the markers are parented and placed, so they travel along: the first marker
        // of a set ends at z = 1 - 70 = -69.
        part.Transform.Position = new Vector3(0, 0, -70);
        return part;
    }

    [Fact]
    public void Hero_places_come_from_the_markers_of_that_many_heroes_in_order()
    {
        var island = Island();
        island.bossIslandHeroPos = BossIslandHeroPos.Find(StaticPart().Transform);

        Assert.Equal([new(3, 0, -69), new(3, 0, -68), new(3, 0, -67)], island.GetHeroPoses(3));
        Assert.Equal([new Vector3(1, 0, -69)], island.GetHeroPoses(1));
        Assert.Equal(5, island.GetHeroPoses(5).Count);
        // Numbers outside one to five give an empty list, not an exception.
        Assert.Empty(island.GetHeroPoses(6));
        Assert.Empty(island.GetHeroPoses(0));
    }

    [Fact]
    public void Hero_places_are_empty_before_the_static_part_arrives()
    {
        Assert.Empty(Island().GetHeroPoses(2));
    }

    [Fact]
    public void Current_hit_points_leave_out_units_below_zero()
    {
        var island = Island();
        // Expected is 300 + 0 + 33 = 333; adding the -50 as well would give 283.
        foreach (var hp in new[] { 300f, -50f, 0f, 33f })
        {
            var unit = new GameObject("unit").AddComponent<SolderControllerBase>();
            unit.HP = hp;
            island.monsterControllers.Add(unit);
        }

        Assert.Equal(333f, island.CurrentHp);
    }
}
