using System.Numerics;
using Isle.Game.Data;

namespace Isle.Game.Island;

/// <summary>
/// The rules an island reads off island grids (1 land, 0 water; rows i, columns j): where a cell's
/// tile sits, which neighbours shape its quarters, and which of its sides are open.
/// </summary>
public static class IslandGridRules
{
    /// <summary>A cell is two world units wide.</summary>
    public const float CellSize = 2f;

    public static bool Inside(int[,] grid, int i, int j) => i >= 0 && j >= 0 && i < grid.GetLength(0) && j < grid.GetLength(1);

    /// <summary>The cell's value; 0 outside the grid.</summary>
    public static int ValueAt(int[,] grid, int i, int j) => Inside(grid, i, j) ? grid[i, j] : 0;

    private static bool IsLand(int[,] grid, int i, int j) => ValueAt(grid, i, j) == 1;

    public static int[,] Copy(int[,] grid) => (int[,])grid.Clone();

    /// <summary>
    /// Where the tile of cell (i, j) sits under its island: rows run towards +z and columns towards
    /// −x, around the middle cell (halves rounded down).
    /// </summary>
    public static Vector3 CellLocalPosition(int i, int j, int isize, int jsize) =>
        new(CellSize * (jsize / 2 - j), 0, CellSize * (i - isize / 2));

    /// <summary>
    /// The neighbour mask of one quarter of a land cell: 1 for the neighbour beside it in the row,
    /// 2 for the diagonal one, 4 for the one beside it in the column.
    /// </summary>
    public static int QuarterMask(int[,] grid, int i, int j, PosName pos)
    {
        var di = pos is PosName.lt or PosName.rt ? -1 : 1;
        var dj = pos is PosName.lt or PosName.lb ? -1 : 1;
        var mask = 0;
        if (IsLand(grid, i, j + dj)) mask |= 1;
        if (IsLand(grid, i + di, j + dj)) mask |= 2;
        if (IsLand(grid, i + di, j)) mask |= 4;
        return mask;
    }

    /// <summary>The sides of cell (i, j) that face water or the grid's edge.</summary>
    public static TileSides OpenSides(int[,] grid, int i, int j) => new(
        Top: i == 0 || grid[i - 1, j] == 0,
        Bottom: i == grid.GetLength(0) - 1 || grid[i + 1, j] == 0,
        Left: j == 0 || grid[i, j - 1] == 0,
        Right: j == grid.GetLength(1) - 1 || grid[i, j + 1] == 0);

    /// <summary>
    /// The walls of a tile lying on cell (b, c) of a larger shape: a side is walled on the shape's
    /// edge or where the shape has water; a neighbour beyond the shape's grid walls nothing.
    /// </summary>
    public static TileSides WallsInShape(int[,] shape, int b, int c)
    {
        bool WaterAt(int r, int k) => Inside(shape, r, k) && shape[r, k] == 0;
        return new TileSides(
            Top: b == 0 || WaterAt(b - 1, c),
            Bottom: b + 1 == shape.GetLength(0) || WaterAt(b + 1, c),
            Left: c == 0 || WaterAt(b, c - 1),
            Right: c + 1 == shape.GetLength(1) || WaterAt(b, c + 1));
    }

    /// <summary>
    /// The walls of the island's front rows when it lies against the boss island: its first three
    /// rows holding land meet the last three rows of <paramref name="finalData"/>. The front row
    /// stays open towards the boss island; elsewhere a side is walled where neither grid has land.
    /// </summary>
    public static IEnumerable<(int I, int J, TileSides Walls)> BossFightWalls(int[,] island, int[,] finalData)
    {
        var height = finalData.GetLength(0);
        var firstRow = -1;
        var landRows = 0;
        for (var i = 0; i < island.GetLength(0) && landRows < 3; i++)
        {
            if (!RowHasLand(island, i)) continue;
            landRows++;
            if (firstRow < 0) firstRow = i;
            var m = height - 3 - firstRow + i;
            for (var j = 0; j < island.GetLength(1); j++)
            {
                if (island[i, j] != 1) continue;
                var top = i != firstRow && !IsLand(island, i - 1, j) && !IsLand(finalData, m - 1, j);
                var bottom = !IsLand(island, i + 1, j) && (m + 1 >= height || !IsLand(finalData, m + 1, j));
                var left = !IsLand(island, i, j - 1) && !IsLand(finalData, m, j - 1);
                var right = !IsLand(island, i, j + 1) && !IsLand(finalData, m, j + 1);
                yield return (i, j, new TileSides(top, bottom, left, right));
            }
        }
    }

    private static bool RowHasLand(int[,] grid, int i)
    {
        for (var j = 0; j < grid.GetLength(1); j++)
            if (grid[i, j] == 1) return true;
        return false;
    }
}
