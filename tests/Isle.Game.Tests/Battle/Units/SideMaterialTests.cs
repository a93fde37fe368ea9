/*
 * Checks which renderers ChangeSolderMaterial repaints for each soldier model and which units or
 * island types it leaves alone. Tests note the materials before the call and compare afterwards,
 * using the nested Tools.Side to fetch the expected material from SolderMaterialTools. Materials
 * are shared objects, so most comparisons are by reference or by list.
 */
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Island;

namespace Isle.Game.Tests.Battle.Units;

/// <summary>Soldier models take the colour of the island's side on the renderers their class names.</summary>
public sealed class SideMaterialTests : UnitTestBase
{
    [Theory]
    [InlineData("Soldier001", new[] { 1 })]
    [InlineData("Soldier002", new[] { 0 })]
    [InlineData("Soldier003", new[] { 0 })]
    [InlineData("Soldier004", new[] { 0, 1 })]
    [InlineData("Soldier005", new[] { 0, 1 })]
    [InlineData("Soldier006", new[] { 0 })]
    public void Each_soldier_model_paints_its_own_renderers_in_the_side_colour(string model, int[] painted)
    {
        var unit = Still(model);
        // Copied into a list at once, because a lazy query would read the materials only after the
        // repaint and compare them with themselves.
        var before = unit.renderers.Select(r => r.Material).ToList();
        var red = Tools.Side(model, IslandType.Enemy);

        unit.ChangeSolderMaterial(IslandType.Enemy);

        // Walks through the unit's entire renderer list, so painting one too many fails as surely
        // as missing one. For Soldier001, renderer 1 must turn red while renderer 0 keeps what it
        // had.
        for (var i = 0; i < unit.renderers.Count; i++)
            Assert.Same(painted.Contains(i) ? red : before[i], unit.renderers[i].Material);
    }

    [Theory]
    [InlineData(IslandType.Player, "#3A7BF2")]
    [InlineData(IslandType.Enemy, "#E2412F")]
    [InlineData(IslandType.Resource, "#A2A4A8")]
    public void The_sides_are_blue_red_and_grey(IslandType side, string colour)
    {
        for (var model = 1; model <= 6; model++)
            Assert.Equal(Color.FromHex(colour), Tools.Side($"Soldier00{model}", side)!.Color);
    }

    [Theory]
    [InlineData(IslandType.Target)]
    [InlineData(IslandType.Block)]
    [InlineData(IslandType.MapMaker)]
    public void An_island_type_that_is_no_side_leaves_the_renderers_alone(IslandType type)
    {
        var unit = Still("Soldier005");
        // Painted red first: a new soldier is already blue, so a fallback to the player's colour
        // would go unnoticed without this step.
        unit.ChangeSolderMaterial(IslandType.Enemy);
        var before = unit.renderers.Select(r => r.Material).ToList();

        unit.ChangeSolderMaterial(type);

        // The lookup gives null for these types, and that null must not reach the renderers.
        Assert.Null(Tools.Side("Soldier005", type));
        Assert.Equal(before, unit.renderers.Select(r => r.Material));
    }

    [Theory]
    [InlineData("Hero001")]
    [InlineData("enemy002")]
    public void Heroes_and_bosses_keep_their_own_colours(string model)
    {
        var unit = Still(model);
        // Collects the renderers from the object tree rather than from the unit's own list, so a
        // repaint is also noticed on a mesh the list does not hold.
        var before = unit.GameObject.GetComponentsInChildren<MeshRenderer>().Select(r => r.Material).ToList();

        unit.ChangeSolderMaterial(IslandType.Enemy);

        Assert.Equal(before, unit.GameObject.GetComponentsInChildren<MeshRenderer>().Select(r => r.Material));
    }

    [Fact]
    public void A_new_soldier_wears_the_players_blue_until_told_otherwise()
    {
        var unit = Still("Soldier004");
        Assert.All(unit.renderers, r => Assert.Same(Tools.Side("Soldier004", IslandType.Player), r.Material));
    }

    private static class Tools
    {
        /// <summary>
        /// Picks the lookup method that belongs to the model. The last arm takes any other name as
        /// Soldier006, so a mistyped model would be compared with that soldier's material instead
        /// of failing here; a new model needs an arm of its own.
        /// </summary>
        public static Material? Side(string model, IslandType type)
        {
            var tools = SolderMaterialTools.Instance;
            return model switch
            {
                "Soldier001" => tools.GetSolder001Material(type),
                "Soldier002" => tools.GetSolder002Material(type),
                "Soldier003" => tools.GetSolder003Material(type),
                "Soldier004" => tools.GetSolder004Material(type),
                "Soldier005" => tools.GetSolder005Material(type),
                _ => tools.GetSolder006Material(type),
            };
        }
    }
}
