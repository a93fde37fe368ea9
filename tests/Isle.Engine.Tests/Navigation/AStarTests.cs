/*
 * Checks AStar.FindPath on small text-drawn grids, through its returned status, cost and
 * settled-cell count and the list of points it fills. GridMaps turns the text into a NavGrid and
 * cell numbers into cell centres, so expected values can be read off the drawings. Where no
 * drawing gives the answer, random grids are compared with the independent search in
 * ReferenceRoutes. The last test measures memory instead of routes, which is why it reuses one
 * search object and one list throughout.
 */
using System.Numerics;
using Isle.Engine.Navigation;

namespace Isle.Engine.Tests.Navigation;

public sealed class AStarTests
{
    /// <summary>
    /// Cost of one diagonal step between cell centres, against 1 for a straight step.
    /// </summary>
    private static readonly float Root2 = MathF.Sqrt(2);

    [Theory]
    [InlineData(0, 0, 9, 9)]
    [InlineData(9, 9, 0, 0)]
    [InlineData(0, 9, 9, 0)]
    [InlineData(2, 1, 9, 5)]
    [InlineData(4, 4, 4, 4)]
    public void On_open_ground_the_route_is_the_octile_distance_and_the_path_one_straight_line(int x0, int z0, int x1, int z1)
    {
        var grid = GridMaps.Parse(Enumerable.Repeat("..........", 10).ToArray());
        var path = new List<Vector3>();

        var result = new AStar(grid).FindPath(GridMaps.At(x0, z0), GridMaps.At(x1, z1), path);

        var (dx, dz) = (Math.Abs(x1 - x0), Math.Abs(z1 - z0));
        Assert.Equal(PathStatus.Complete, result.Status);
        // The shorter side is walked diagonally and the rest straight. From (2,1) to (9,5) the
        // sides are 7 and 4, so the cost is 7 + 0.4142 × 4 ≈ 8.657, the same as four diagonal and
        // three straight steps.
        Assert.Equal(Math.Max(dx, dz) + (Root2 - 1) * Math.Min(dx, dz), result.GridCost, 1e-4f);
        Assert.Equal(GridMaps.At(x0, z0), path[0]);
        Assert.Equal(GridMaps.At(x1, z1), path[^1]);
        // An upper bound and not exactly two, because the case from (4,4) to itself may give a
        // single point.
        Assert.True(path.Count <= 2, $"an open field needs no turns, got {path.Count} points");
    }

    [Fact]
    public void The_estimate_keeps_an_open_field_search_on_the_straight_way()
    {
        var grid = GridMaps.Parse(Enumerable.Repeat(new string('.', 100), 100).ToArray());

        var result = new AStar(grid).FindPath(GridMaps.At(0, 0), GridMaps.At(99, 99), []);

        // The hundred cells of the diagonal, not the ten thousand of the whole field.
        Assert.Equal(100, result.SettledCells);
    }

    [Theory]
    // One closed cell beside the diagonal: the route goes round it (two straight steps), not across its corner.
    [InlineData(new[] { ".#", ".." }, 0, 0, 1, 1, PathStatus.Complete, 2f)]
    // Two closed cells meeting at a corner leave only a diagonal squeeze, which is not a way through.
    [InlineData(new[] { "..........", "..........", "..........", "..........", ".....#####", "#####.....", "..........", ".........." }, 1, 1, 8, 7, PathStatus.Partial, float.NaN)]
    // A one-cell door in a wall is used.
    [InlineData(new[] { ".....", ".....", "##.##", ".....", "....." }, 0, 0, 4, 4, PathStatus.Complete, 4 + 2 * 1.41421356f)]
    public void Routes_never_cut_a_corner_past_a_closed_cell(string[] map, int x0, int z0, int x1, int z1, PathStatus status, float cost)
    {
        var grid = GridMaps.Parse(map);
        var path = new List<Vector3>();

        var result = new AStar(grid).FindPath(GridMaps.At(x0, z0), GridMaps.At(x1, z1), path);

        Assert.Equal(status, result.Status);
        // NaN marks a case whose cost is not checked. The door case costs 4 + 2√2 because the
        // closed cells beside the door forbid entering it diagonally: two straight steps pass
        // through it, and each side adds one straight and one diagonal step.
        if (!float.IsNaN(cost)) Assert.Equal(cost, result.GridCost, 1e-4f);
        for (var i = 1; i < path.Count; i++)
            Assert.True(NavLineOfSight.IsClear(grid, path[i - 1], path[i]), $"segment {path[i - 1]} → {path[i]} crosses a closed cell or corner");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void On_walled_grids_the_cost_is_optimal_and_an_unreachable_target_gives_the_nearest_reachable_cell(int seed)
    {
        var grid = GridMaps.Random(24, 0.38, seed);
        var open = GridMaps.OpenCells(grid).ToList();
        var random = new Random(seed);
        // One search object and one list serve all forty trials, so anything left over from an
        // earlier search would show up as a wrong cost or end point.
        var search = new AStar(grid);
        var path = new List<Vector3>();
        var (completes, partials) = (0, 0);
        for (var trial = 0; trial < 40; trial++)
        {
            var start = open[random.Next(open.Count)];
            var goal = open[random.Next(open.Count)];
            var costs = ReferenceRoutes.CostsFrom(grid, start);

            var result = search.FindPath(GridMaps.At(start.X, start.Z), GridMaps.At(goal.X, goal.Z), path);

            if (float.IsFinite(costs[goal.X, goal.Z]))
            {
                Assert.Equal(PathStatus.Complete, result.Status);
                Assert.Equal(costs[goal.X, goal.Z], result.GridCost, 1e-3f);
                completes++;
                continue;
            }
            partials++;
            Assert.Equal(PathStatus.Partial, result.Status);
            // Distances are compared instead of cells, since several reachable cells can be
            // equally near the goal and any of them is a right answer.
            var nearest = open.Where(c => float.IsFinite(costs[c.X, c.Z]))
                .Min(c => Vector3.Distance(GridMaps.At(c.X, c.Z), GridMaps.At(goal.X, goal.Z)));
            Assert.Equal(nearest, Vector3.Distance(path[^1], GridMaps.At(goal.X, goal.Z)), 1e-4f);
            // The distance alone would also accept an unreachable cell that happens to lie equally
            // far from the goal.
            Assert.True(float.IsFinite(costs[grid.CellX(path[^1].X), grid.CellZ(path[^1].Z)]), "the path must end on a reachable cell");
        }
        // Without this, a seed that gave only one kind of target would pass while leaving the
        // other branch untested.
        Assert.True(completes > 0 && partials > 0, $"these grids should give both kinds of target ({completes} reached, {partials} not)");
    }

    [Fact]
    public void A_target_in_a_closed_room_or_on_a_closed_cell_is_approached_as_near_as_the_ground_allows()
    {
        var grid = GridMaps.Parse(
            ".........",
            "...###...",
            "...#.#...",
            "...###...",
            ".........");
        var search = new AStar(grid);
        var path = new List<Vector3>();

        // Four open cells lie two units from the room's middle: (2,2), (6,2), (4,0) and (4,4). The
        // expected one is the cheapest to reach from (0,2), two straight steps away.
        var intoRoom = search.FindPath(GridMaps.At(0, 2), GridMaps.At(4, 2), path);

        Assert.Equal(PathStatus.Partial, intoRoom.Status);
        Assert.Equal(GridMaps.At(2, 2), path[^1]);

        // The point lies in closed cell (5,1), a little right of its centre. The centre of (6,1)
        // is 0.9 away and that of (5,0) about 1.005, so the former wins.
        var ontoWall = search.FindPath(GridMaps.At(8, 4), new Vector3(5.6f, 0, 1.5f), path);

        Assert.Equal(PathStatus.Partial, ontoWall.Status);
        Assert.Equal(GridMaps.At(6, 1), path[^1]);
    }

    [Fact]
    public void A_start_on_a_closed_cell_or_off_the_grid_leaves_from_the_nearest_open_cell()
    {
        var grid = GridMaps.Parse(
            "#....",
            ".....");
        var path = new List<Vector3>();

        // Cell (0,0) is closed, so the nearest open centre is that of (0,1), about 3.64 away
        // against 4.5 for (1,0). The path still begins at the true start, with the entry cell as
        // its second point.
        var result = new AStar(grid).FindPath(new Vector3(-3, 0, 0.5f), GridMaps.At(4, 0), path);

        Assert.Equal(PathStatus.Complete, result.Status);
        Assert.Equal(new Vector3(-3, 0, 0.5f), path[0]);
        Assert.Equal(GridMaps.At(0, 1), path[1]);
        Assert.Equal(GridMaps.At(4, 0), path[^1]);
    }

    [Fact]
    public void Without_walkable_ground_there_is_no_path()
    {
        var grid = new NavGrid();
        grid.Scan([], []);
        // The list starts with a point in it so that the test can tell a cleared list from an
        // untouched one.
        var path = new List<Vector3> { Vector3.One };

        var result = new AStar(grid).FindPath(Vector3.Zero, Vector3.One, path);

        Assert.Equal(PathStatus.None, result.Status);
        Assert.Empty(path);
    }

    [Fact]
    public void Repeated_searches_allocate_nothing_beyond_the_result_list()
    {
        // Every tenth row from row 5 on is closed but for its last ten cells, so each search has
        // to go round by the right-hand side.
        var rows = Enumerable.Range(0, 100).Select(z => z % 10 == 5
            ? new string('#', 90) + new string('.', 10)
            : new string('.', 100)).ToArray();
        var grid = GridMaps.Parse(rows);
        var search = new AStar(grid);
        var path = new List<Vector3>();
        // These unmeasured runs let reusable buffers and the list grow first; otherwise that
        // one-time growth would be counted below.
        for (var i = 0; i < 20; i++) search.FindPath(GridMaps.At(0, 0), GridMaps.At(99 - i, 99), path);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++) search.FindPath(GridMaps.At(i % 10, 0), GridMaps.At(99 - i % 20, 99), path);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The limit is for all 500 searches together, about two bytes each, so even one small
        // object per search would exceed it.
        Assert.True(allocated < 1024, $"500 searches allocated {allocated} bytes");
    }
}
