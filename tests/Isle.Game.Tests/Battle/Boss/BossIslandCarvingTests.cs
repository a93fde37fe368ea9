/*
 * Checks how a target map, where 1 is land, is cut into the bottom three rows of an 8 by 10 grid.
 * The target's first land row falls on row 5, and the rows below follow in order. Zeros mark the
 * cut cells in fightData, while finalData keeps as zeros only those that are water in the target.
 * The carving works on plain arrays, so no game is started.
 */
using Isle.Game.Battle;

namespace Isle.Game.Tests.Battle.Boss;

public sealed class BossIslandCarvingTests
{
    private const int Rows = 8;
    private const int Columns = 10;

    private static int[,] Target(params (int row, int column)[] land)
    {
        var grid = new int[10, 10];
        foreach (var (r, c) in land) grid[r, c] = 1;
        return grid;
    }

    /// <summary>
    /// Walks row by row and then by column; the expected lists must be written in that order.
    /// </summary>
    private static IEnumerable<(int i, int j)> Zeros(int[,] grid)
    {
        for (var i = 0; i < grid.GetLength(0); i++)
            for (var j = 0; j < grid.GetLength(1); j++)
                if (grid[i, j] == 0) yield return (i, j);
    }

    [Fact]
    public void A_first_land_row_alone_carves_three_rows_below_it()
    {
        var grids = BossIslandCarving.Carve(Target((4, 3), (4, 4), (4, 5)), Rows, Columns, 3);

        var breakable = Zeros(grids.fightData).ToList();
        Assert.Equal(9, breakable.Count);
        Assert.All(breakable, cell => Assert.InRange(cell.i, Rows - 3, Rows - 1));
        Assert.All(breakable, cell => Assert.InRange(cell.j, 3, 5));
        // The land row itself stays occupied; the water below it, carved, is left empty.
        Assert.Equal([(6, 3), (6, 4), (6, 5), (7, 3), (7, 4), (7, 5)], Zeros(grids.finalData).ToList());
        Assert.Equal(3, grids.jt);
        Assert.All(grids.nextLineData, value => Assert.Equal(0, value));
    }

    [Fact]
    public void Land_going_on_below_the_carved_rows_is_marked_and_only_land_columns_are_carved()
    {
        // An L: a column at 2 running four rows down, with a foot at column 3 in the second row.
        var grids = BossIslandCarving.Carve(Target((1, 2), (2, 2), (2, 3), (3, 2), (4, 2)), Rows, Columns, 3);

        // Target rows 1 to 3 fall on rows 5 to 7. A column is cut from its first land downwards,
        // so the foot at column 3 opens (6, 3) and also (7, 3), which is water in the target and
        // therefore stays empty in finalData.
        Assert.Equal([(5, 2), (6, 2), (6, 3), (7, 2), (7, 3)], Zeros(grids.fightData).ToList());
        Assert.Equal([(7, 3)], Zeros(grids.finalData).ToList());
        // Target row 4 lies just below the three carved rows, and its land at column 2 sets the
        // mark at index 2.
        Assert.Equal([0, 0, 1, 0, 0, 0, 0, 0, 0, 0], grids.nextLineData);
        Assert.Equal(2, grids.jt);
    }

    [Fact]
    public void A_target_without_land_carves_nothing()
    {
        var grids = BossIslandCarving.Carve(new int[10, 10], Rows, Columns, 3);

        Assert.Empty(Zeros(grids.fightData));
        Assert.Empty(Zeros(grids.finalData));
    }
}
