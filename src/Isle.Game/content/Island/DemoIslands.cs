using System.Numerics;
using Isle.Game.Island;

namespace Isle.Game.Content.Island;

/// <summary>
/// One island of each kind side by side on the window's stand-in sea, built by
/// <see cref="IslandCreater"/> from island grids, so their look can be judged together: the
/// player's, an enemy block, a resource block and a target outline.
/// </summary>
public static class DemoIslands
{
    /// <summary>An island of the demo: its record and where one of its cells lies in the world.</summary>
    public sealed record Placed(IslandData Island, Vector3 Origin)
    {
        /// <summary>The world position of the top of cell (i, j).</summary>
        public Vector3 CellTop(int i, int j) =>
            Origin + IslandGridRules.CellLocalPosition(i, j, Island.sourceData.GetLength(0), Island.sourceData.GetLength(1));
    }

    private static readonly (IslandType Type, Vector3 Origin, string[] Rows)[] Layout =
    [
        (IslandType.Target, new Vector3(6.5f, 0, 14f), [".###.", "#####", "##...", "#...."]),
        (IslandType.Resource, new Vector3(-7f, 0, 14f), ["##.", "###", ".##", ".#."]),
        (IslandType.Player, new Vector3(6f, 0, 1f), [".##..", "####.", "#####", ".##.."]),
        (IslandType.Enemy, new Vector3(-7f, 0, 1f), ["###.", "#...", "###.", ".##."]),
    ];

    /// <summary>Builds the four islands with their tops above the sea at height 0; their tiles arrive over the next frames.</summary>
    public static IReadOnlyList<Placed> Build()
    {
        var islands = new List<Placed>();
        foreach (var (type, origin, rows) in Layout)
        {
            var lifted = origin with { Y = -IslandLook.WaterLine };
            var record = IslandCreater.Instance.CreateIsland(Grid(rows), null, lifted, type, -1);
            islands.Add(new Placed(record, lifted));
        }
        return islands;
    }

    private static int[,] Grid(string[] rows)
    {
        var grid = new int[rows.Length, rows[0].Length];
        for (var i = 0; i < rows.Length; i++)
            for (var j = 0; j < rows[i].Length; j++)
                grid[i, j] = rows[i][j] == '#' ? 1 : 0;
        return grid;
    }
}
