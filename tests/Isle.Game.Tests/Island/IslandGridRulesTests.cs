using System.Numerics;
using Isle.Game.Data;
using Isle.Game.Island;

namespace Isle.Game.Tests.Island;

public sealed class IslandGridRulesTests
{
    private static int[,] Grid(params string[] rows)
    {
        var grid = new int[rows.Length, rows[0].Length];
        for (var i = 0; i < rows.Length; i++)
            for (var j = 0; j < rows[i].Length; j++)
                grid[i, j] = rows[i][j] == '#' ? 1 : 0;
        return grid;
    }

    [Fact]
    public void A_lone_cell_has_every_quarter_mask_0_and_all_four_sides_open()
    {
        var grid = Grid("#");
        foreach (var pos in Enum.GetValues<PosName>()) Assert.Equal(0, IslandGridRules.QuarterMask(grid, 0, 0, pos));
        Assert.Equal(new TileSides(true, true, true, true), IslandGridRules.OpenSides(grid, 0, 0));
    }

    [Theory]
    // The L: (0,0), (1,0), (1,1). The inner corner cell (1,0) faces the notch (0,1) with its rt quarter.
    [InlineData(1, 0, PosName.rt, 5)]
    [InlineData(1, 0, PosName.lt, 4)]
    [InlineData(1, 0, PosName.rb, 1)]
    [InlineData(0, 0, PosName.lb, 4)]
    [InlineData(1, 1, PosName.lt, 3)]
    [InlineData(1, 1, PosName.rb, 0)]
    public void Each_quarter_counts_its_row_neighbour_1_the_diagonal_2_and_its_column_neighbour_4(int i, int j, PosName pos, int mask)
    {
        var l = Grid("#.", "##");
        Assert.Equal(mask, IslandGridRules.QuarterMask(l, i, j, pos));
    }

    [Fact]
    public void A_quarter_with_all_three_neighbours_is_full()
    {
        var block = Grid("##", "##");
        Assert.Equal(7, IslandGridRules.QuarterMask(block, 1, 1, PosName.lt));
        Assert.Equal(7, IslandGridRules.QuarterMask(block, 0, 0, PosName.rb));
    }

    [Theory]
    [InlineData(0, 0, 3, 3, 2, 0, -2)]
    [InlineData(2, 2, 3, 3, -2, 0, 2)]
    [InlineData(1, 1, 4, 4, 2, 0, -2)]
    [InlineData(0, 3, 1, 4, -2, 0, 0)]
    public void Tiles_sit_two_units_apart_rows_towards_plus_z_and_columns_towards_minus_x(int i, int j, int isize, int jsize, float x, float y, float z)
    {
        Assert.Equal(new Vector3(x, y, z), IslandGridRules.CellLocalPosition(i, j, isize, jsize));
    }

    [Fact]
    public void Walls_in_a_larger_shape_stand_on_its_water_and_its_edge_but_not_beyond_its_grid()
    {
        var shape = Grid(
            "###",
            "#..");
        // Cell (0, 1): above it the grid's edge, below it water, both sides land.
        Assert.Equal(new TileSides(true, true, false, false), IslandGridRules.WallsInShape(shape, 0, 1));
        // Cell (1, 0): left is the grid's edge, right water, bottom the grid's edge.
        Assert.Equal(new TileSides(false, true, true, true), IslandGridRules.WallsInShape(shape, 1, 0));
        // A cell placed beyond the shape's grid has a neighbour nowhere: no wall there.
        Assert.Equal(new TileSides(false, false, false, false), IslandGridRules.WallsInShape(shape, 5, 1));
    }

    [Fact]
    public void Against_the_boss_island_the_front_row_stays_open_and_only_three_land_rows_are_walled()
    {
        var island = Grid(
            "...",
            ".#.",
            "###",
            "#..",
            "..#");
        var boss = Grid(
            "###",
            "###",
            "#.#",
            "...");
        var walls = IslandGridRules.BossFightWalls(island, boss).ToDictionary(w => (w.I, w.J), w => w.Walls);

        // Rows 1–3 hold the first three land rows; row 4 is left alone.
        Assert.Equal([(1, 1), (2, 0), (2, 1), (2, 2), (3, 0)], walls.Keys.Order().ToArray());
        // Row 1 is row 1 of the boss grid: its front stays open, its sides face boss land.
        Assert.Equal(new TileSides(false, false, false, false), walls[(1, 1)]);
        // (2, 0) lies on boss row 2 (land at 0); above it its own water and boss land (1, 0): no wall.
        Assert.Equal(new TileSides(false, false, true, false), walls[(2, 0)]);
        // (2, 2): own water above, boss land above at (1, 2): open; below own water and boss water (3, 2).
        Assert.Equal(new TileSides(false, true, false, true), walls[(2, 2)]);
        // (3, 0) lies past the boss grid's last row: its bottom is walled.
        Assert.Equal(new TileSides(false, true, true, true), walls[(3, 0)]);
    }
}
