/*
 * Collects the centres of a grid's walkable cells, draws all start and goal pairs from them, then
 * times one search per pair and returns the result as a line for the caller to print.
 */
using System.Numerics;
using Isle.Engine.Navigation;

namespace Isle.Benchmarks;

/// <summary>Path searches between random pairs of open cells of a grid, each timed on its own after a warm-up.</summary>
internal static class PathPairs
{
    private const int WarmUp = 2_000;
    private const int Timed = 5_000;

    public static string Time(string grid, NavGrid cells)
    {
        var random = new Random(7);
        var open = new List<Vector3>();
        for (var z = 0; z < cells.Height; z++)
            for (var x = 0; x < cells.Width; x++)
                if (cells.IsWalkable(x, z)) open.Add(cells.CellCenter(x, z));
        // Drawn beforehand to keep the random numbers out of the timing. There is one pair for
        // each of the 7,000 calls, warm-up included, and the grid needs at least one open cell.
        var pairs = Enumerable.Range(0, WarmUp + Timed).Select(_ => (open[random.Next(open.Count)], open[random.Next(open.Count)])).ToArray();
        var search = new AStar(cells);
        var path = new List<Vector3>();
        var next = 0;
        var spread = Measure.PerCall(() =>
        {
            var (from, to) = pairs[next++];
            search.FindPath(from, to, path);
        }, WarmUp, Timed);
        return $"astar random pairs, {grid} ({cells.Width}x{cells.Height}, {open.Count} open cells): {spread.Us} per path (min / median / max)";
    }
}
