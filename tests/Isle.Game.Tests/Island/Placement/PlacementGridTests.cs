/*
 * Checks the grid arithmetic behind dragging and placing blocks: snapping a distance to cells,
 * judging where a block's cells land, merging placed blocks into one shape and testing whether the
 * target is filled. The functions are static and get plain arrays built by Grids, so no scene is
 * needed.
 */
using System.Numerics;
using Isle.Game.Island;

namespace Isle.Game.Tests.Island.Placement;

public sealed class PlacementGridTests
{
    [Theory]
    [InlineData(3f, 2)]
    [InlineData(2.9f, 1)]
    [InlineData(-3f, -1)]
    [InlineData(1f, 1)]
    [InlineData(-1f, 0)]
    [InlineData(-1.1f, -1)]
    public void A_dragged_block_snaps_to_whole_cells_with_halves_rounding_up(float distance, int cells)
    {
        // A cell is 2 units wide: 3 / 2 = 1.5 gives 2, while −3 / 2 = −1.5 gives −1. X sets the
        // second offset and Z the first.
        Assert.Equal((0, cells), PlacementGrid.Snap(new Vector3(distance, 0, 0)));
        Assert.Equal((cells, 0), PlacementGrid.Snap(new Vector3(0, 0, distance)));
    }

    [Fact]
    public void A_cell_may_land_only_on_an_uncovered_outline_cell_outside_the_player_island()
    {
        var target = Grids.Of(
            "###.",
            "#.##",
            "####");
        var player = Grids.Of(
            "....",
            "....",
            "#...");
        var block = Grids.Of(
            "##",
            "#.");

        // At offset (1, −1) the block's cells land on (1, 1) water, (1, 2) and (2, 1); at (1, 0) on the player's cell (2, 0).
        var judged = PlacementGrid.JudgeCells(block, target, player, 1, -1).ToList();
        Assert.Equal([(1, 1, false), (1, 2, true), (2, 1, true)], judged);
        Assert.Contains((2, 0, false), PlacementGrid.JudgeCells(block, target, player, 1, 0));
        // Beyond the grid every cell is blocked.
        Assert.All(PlacementGrid.JudgeCells(block, target, player, 5, 0), cell => Assert.False(cell.Allowed));
    }

    [Fact]
    public void The_merged_shape_lays_each_placed_block_at_its_offset_beside_the_player_island()
    {
        var player = Grids.Frame("#");
        // The row offset is added and the column offset subtracted, so the two cells land on (0 +
        // 2, 0 + 3) and (0 + 2, 1 + 3).
        var placed = new TempIslandData { island = new IslandData { sourceData = Grids.Of("##") }, ir = 2, jr = -3 };

        var merged = PlacementGrid.MergedShape(player, [placed]);

        Assert.Equal(10, merged.GetLength(0));
        Assert.Equal(3, Enumerable.Range(0, 100).Count(k => merged[k / 10, k % 10] == 1));
        Assert.Equal((1, 1, 1), (merged[0, 0], merged[2, 3], merged[2, 4]));
    }

    [Fact]
    public void The_target_is_covered_once_no_cell_outside_the_player_island_waits()
    {
        var player = Grids.Frame("#.");
        Assert.True(PlacementGrid.IsTargetCovered(Grids.Frame("#."), player));
        // Cell (0, 1) is target land that the player island does not cover, so it still waits.
        Assert.False(PlacementGrid.IsTargetCovered(Grids.Frame("##"), player));
    }
}
