using Isle.Engine.Navigation;

namespace Isle.Engine.Tests.Navigation;

/// <summary>
/// A plain Dijkstra over the same moves the search allows (eight neighbours, no diagonal past a closed
/// cell), written independently so the search's costs and reach can be checked against it.
/// </summary>
internal static class ReferenceRoutes
{
    /// <summary>The cheapest cost from <paramref name="start"/> to every cell; infinite where it cannot be reached.</summary>
    public static float[,] CostsFrom(NavGrid grid, (int X, int Z) start)
    {
        var costs = new float[grid.Width, grid.Height];
        foreach (var i in Enumerable.Range(0, grid.Width))
            foreach (var j in Enumerable.Range(0, grid.Height))
                costs[i, j] = float.PositiveInfinity;
        var queue = new PriorityQueue<(int X, int Z), float>();
        costs[start.X, start.Z] = 0;
        queue.Enqueue(start, 0);
        while (queue.TryDequeue(out var cell, out var cost))
        {
            if (cost > costs[cell.X, cell.Z]) continue;
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    var (nx, nz) = (cell.X + dx, cell.Z + dz);
                    if (!grid.IsWalkable(nx, nz)) continue;
                    if (dx != 0 && dz != 0 && !(grid.IsWalkable(cell.X + dx, cell.Z) && grid.IsWalkable(cell.X, cell.Z + dz))) continue;
                    var next = cost + (dx != 0 && dz != 0 ? MathF.Sqrt(2) : 1);
                    if (next >= costs[nx, nz]) continue;
                    costs[nx, nz] = next;
                    queue.Enqueue((nx, nz), next);
                }
            }
        }
        return costs;
    }
}
