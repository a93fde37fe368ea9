/*
 * Checks how NavGrid turns ground and blocking boxes into open and closed cells, and how it finds
 * the nearest open cell to a point. The scan tests call Scan directly and compare the outcome as
 * text through Draw; the lookup tests start from GridMaps drawings with cells one unit wide.
 */
using System.Numerics;
using Isle.Engine.Navigation;

namespace Isle.Engine.Tests.Navigation;

public sealed class NavGridTests
{
    /// <summary>
    /// Writes rows from z = 0 upward, parted by '|', in the same signs that GridMaps.Parse reads.
    /// </summary>
    private static string Draw(NavGrid grid) =>
        string.Join("|", Enumerable.Range(0, grid.Height).Select(z =>
            new string(Enumerable.Range(0, grid.Width).Select(x => grid.IsWalkable(x, z) ? '.' : '#').ToArray())));

    [Fact]
    public void Cells_sit_on_multiples_of_the_cell_size_and_are_ground_where_their_centre_is()
    {
        var grid = new NavGrid(0.5f);

        // Centres at 0.25 and 1.75 lie outside 0.3–1.7; the grid still covers the whole box.
        grid.Scan([new NavRect(0.3f, -0.6f, 1.7f, 0.4f)], []);

        // The box's edges are widened to multiples of 0.5: x from 0 to 2 gives four cells, z from
        // −1 to 0.5 gives three.
        Assert.Equal((0f, -1f), (grid.OriginX, grid.OriginZ));
        Assert.Equal((4, 3), (grid.Width, grid.Height));
        Assert.Equal("####|#..#|#..#", Draw(grid));
    }

    [Fact]
    public void A_thin_wall_closes_the_cells_on_both_sides_of_its_edge_and_a_touching_box_closes_only_its_own()
    {
        var ground = new NavRect(0, 0, 3, 1);
        var grid = new NavGrid(0.5f);

        // The wall covers neither centre, 0.75 or 1.25, yet closes both cells: blocking goes by
        // overlap, ground by the centre.
        grid.Scan([ground], [new NavRect(0.9f, 0, 1.1f, 1)]);
        Assert.Equal(".##...|.##...", Draw(grid));

        grid.Scan([ground], [new NavRect(2.0f, 0, 2.5f, 1)]);
        Assert.Equal("....#.|....#.", Draw(grid));
    }

    [Fact]
    public void Ground_boxes_join_and_broken_boxes_are_left_out()
    {
        var grid = new NavGrid(1f);

        // The box with NaN must not stretch the grid to 9; it stays 4 by 2.
        grid.Scan([new NavRect(0, 0, 2, 1), new NavRect(3, 1, 4, 2), new NavRect(float.NaN, 0, 9, 9)], []);

        Assert.Equal("..##|###.", Draw(grid));
    }

    [Theory]
    // On a closed cell: the open cell whose centre is nearest.
    [InlineData(3.2f, 0.5f, 4, 0)]
    // Off the grid: the nearest open cell on it.
    [InlineData(-4f, 2.5f, 0, 2)]
    [InlineData(10f, 10f, 4, 2)]
    // On an open cell: that cell.
    [InlineData(0.2f, 0.7f, 0, 0)]
    public void The_nearest_walkable_cell_is_found_from_anywhere(float x, float z, int cellX, int cellZ)
    {
        var grid = GridMaps.Parse(
            "..##.",
            ".###.",
            ".....");

        Assert.True(grid.TryFindNearestWalkable(new Vector3(x, 0, z), out var index));

        // Cell indexes run row by row, so the remainder gives x and the quotient z.
        Assert.Equal((cellX, cellZ), (index % grid.Width, index / grid.Width));
    }

    [Theory]
    // A walkable point stays where it is.
    [InlineData(0.2f, 0.7f, 0.2f, 0.7f)]
    // A closed or off-grid point moves to the middle of the nearest open cell.
    [InlineData(3.2f, 0.5f, 4.5f, 0.5f)]
    [InlineData(-4f, 2.5f, 0.5f, 2.5f)]
    public void A_point_is_brought_onto_the_nearest_walkable_ground_at_its_own_height(float x, float z, float toX, float toZ)
    {
        var grid = GridMaps.Parse(
            "..##.",
            ".###.",
            ".....");

        var point = grid.NearestWalkablePoint(new Vector3(x, 3, z));

        Assert.Equal(new Vector3(toX, 3, toZ), point);
    }

    [Fact]
    public void Without_ground_nothing_is_walkable()
    {
        var grid = GridMaps.Parse("..");
        // The grid had two open cells before, so this also shows that a new scan discards the old
        // ones.
        grid.Scan([], []);

        Assert.Equal(0, grid.CellCount);
        Assert.False(grid.IsWalkableAt(Vector3.Zero));
        Assert.False(grid.TryFindNearestWalkable(Vector3.Zero, out _));
        Assert.Equal(Vector3.One, grid.NearestWalkablePoint(Vector3.One));
    }
}
