/*
 * Builds small islands and checks the positions their controller and tiles hand out; some of these
 * are used up by asking, so the order of calls inside a test matters.
 */
using System.Numerics;
using Isle.Game.Island;

namespace Isle.Game.Tests.Island;

public sealed class IslandQueryTests : IslandTestBase
{
    /// <summary>A 10-row island with one cell in each of the rows <paramref name="first"/> to <paramref name="last"/>.</summary>
    private static int[,] Column(int first, int last)
    {
        var grid = new int[10, 10];
        for (var i = first; i <= last; i++) grid[i, 4] = 1;
        return grid;
    }

    /// <summary>
    /// The expected row is the smaller of last and first + 3: rows 2 to 7 give 5, rows 0 to 9 give
    /// 3, and the single row 3 gives 3 itself.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 5)]
    [InlineData(2, 5, 5)]
    [InlineData(3, 3, 3)]
    [InlineData(0, 9, 3)]
    public void New_recruits_appear_on_the_last_row_or_on_the_fourth_row_of_deep_islands(int first, int last, int expectedRow)
    {
        var island = Build(Column(first, last));

        var position = island.controller.GetRandomIslandItemPos();

        Assert.Equal(Tile(island, expectedRow, 4).Transform.Position, position);
    }

    [Fact]
    public void The_nearest_z_is_five_beyond_the_first_rows_tile()
    {
        var island = Build(Column(2, 7));
        // Row 2 of a 10-row island sits at z = 2 × (2 − 5).
        Assert.Equal(-6f + 5f, island.controller.GetZMin());
    }

    [Fact]
    public void The_centre_is_the_mean_of_the_tiles_and_hero_places_are_taken_once_each()
    {
        var island = Build(Grid("##"));
        Assert.Equal(new Vector3(1, 0, 0), island.controller.IslandCenter);

        var places = new[] { island.controller.GetHeroPos(), island.controller.GetHeroPos() };

        // Sorted, because the test leaves open which tile is given first; the third call then
        // finds both places taken.
        Assert.Equal(new[] { 0f, 2f }, places.Select(p => p.X).Order().ToArray());
        Assert.Equal(IslandItem.NoSlot, island.controller.GetHeroPos());
    }

    [Fact]
    public void A_tile_gives_its_centre_slot_once()
    {
        var tile = Tile(Build(Grid("#")), 0, 0);
        Assert.Equal(tile.Transform.Position, tile.GetCenterPos(false));
        // The call above used up the slot, so this one yields a far-off position, while passing
        // true gives the tile's place again.
        Assert.True(tile.GetCenterPos(false).Length() >= 1000);
        Assert.Equal(tile.Transform.Position, tile.GetCenterPos(true));
    }
}
