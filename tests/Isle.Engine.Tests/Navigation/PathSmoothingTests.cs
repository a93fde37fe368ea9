/*
 * Checks the points that AStar.FindPath returns after the cell route has been straightened. Random
 * grids test two rules for many routes, open ground all along and no added length, with
 * AssertWalkable sampling each segment; a drawn wall then shows which turns remain.
 */
using System.Numerics;
using Isle.Engine.Navigation;

namespace Isle.Engine.Tests.Navigation;

public sealed class PathSmoothingTests
{
    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void Smoothed_paths_stay_on_open_ground_and_are_no_longer_than_the_cell_route(int seed)
    {
        var grid = GridMaps.Random(30, 0.28, seed);
        var open = GridMaps.OpenCells(grid).ToList();
        var random = new Random(seed);
        var search = new AStar(grid);
        var path = new List<Vector3>();
        for (var trial = 0; trial < 60; trial++)
        {
            var (sx, sz) = open[random.Next(open.Count)];
            var (gx, gz) = open[random.Next(open.Count)];
            // Anywhere inside the cells, not only at their centres.
            var from = new Vector3(sx + random.NextSingle(), 0, sz + random.NextSingle());
            var to = new Vector3(gx + random.NextSingle(), 0, gz + random.NextSingle());

            var result = search.FindPath(from, to, path);

            // A point in a unit cell is at most √0.5 ≈ 0.707 from its centre, so the two free ends
            // may add about 1.414 to the cell route's cost.
            var length = 0f;
            for (var i = 1; i < path.Count; i++)
            {
                AssertWalkable(grid, path[i - 1], path[i]);
                length += Vector3.Distance(path[i - 1], path[i]);
            }
            // The cell route runs between centres; the ends may sit anywhere in their cells.
            Assert.True(length <= result.GridCost + 2 * MathF.Sqrt(0.5f) + 1e-3f, $"smoothed {length} longer than the route {result.GridCost}");
        }
    }

    [Fact]
    public void A_path_round_a_wall_keeps_the_corner_and_drops_the_steps_between()
    {
        var grid = GridMaps.Parse(
            "..........",
            "..........",
            "#########.",
            "..........");
        var path = new List<Vector3>();

        new AStar(grid).FindPath(GridMaps.At(0, 0), GridMaps.At(0, 3), path);

        // Start, two corners and goal. Column 9 holds the only gap, and since corners may not be
        // cut, the path has to turn there once before the wall and once after it.
        Assert.Equal(4, path.Count);
        Assert.All(path.Skip(1).Take(2), corner => Assert.Equal(9, grid.CellX(corner.X)));
    }

    /// <summary>Samples the segment finely: every sample must lie on an open cell.</summary>
    private static void AssertWalkable(NavGrid grid, Vector3 a, Vector3 b)
    {
        // Samples lie at most 0.02 apart. The added 2 keeps the divisor above zero when both ends
        // are the same point.
        var samples = (int)(Vector3.Distance(a, b) * 50) + 2;
        for (var k = 0; k <= samples; k++)
        {
            var p = Vector3.Lerp(a, b, k / (float)samples);
            Assert.True(grid.IsWalkableAt(p), $"segment {a} → {b} crosses the closed cell at {p}");
        }
    }
}
