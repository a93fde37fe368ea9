using System.Numerics;
using Isle.Engine.Navigation;

namespace Isle.Engine.Tests.Navigation;

/// <summary>Grids drawn as text: one row per line (the first is z = 0), '#' closed, anything else open; cells one unit wide.</summary>
internal static class GridMaps
{
    public static NavGrid Parse(params string[] rows)
    {
        var grid = new NavGrid(1f);
        var blocked = new List<NavRect>();
        for (var z = 0; z < rows.Length; z++)
            for (var x = 0; x < rows[z].Length; x++)
                if (rows[z][x] == '#') blocked.Add(new NavRect(x, z, x + 1, z + 1));
        grid.Scan([new NavRect(0, 0, rows[0].Length, rows.Length)], blocked);
        return grid;
    }

    /// <summary>A square grid with about <paramref name="closedShare"/> of its cells closed at random.</summary>
    public static NavGrid Random(int size, double closedShare, int seed)
    {
        var random = new Random(seed);
        var rows = new string[size];
        for (var z = 0; z < size; z++)
            rows[z] = new string(Enumerable.Range(0, size).Select(_ => random.NextDouble() < closedShare ? '#' : '.').ToArray());
        return Parse(rows);
    }

    /// <summary>The centre of cell (x, z) on a one-unit grid at the origin.</summary>
    public static Vector3 At(int x, int z) => new(x + 0.5f, 0, z + 0.5f);

    public static IEnumerable<(int X, int Z)> OpenCells(NavGrid grid)
    {
        for (var z = 0; z < grid.Height; z++)
            for (var x = 0; x < grid.Width; x++)
                if (grid.IsWalkable(x, z)) yield return (x, z);
    }
}
