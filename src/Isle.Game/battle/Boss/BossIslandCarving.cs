namespace Isle.Game.Battle;

/// <summary>
/// The boss island's grids for one stage. <see cref="fightData"/>: 1 = normal tile, 0 = breakable
/// tile; <see cref="finalData"/>: 1 = cell occupied once the islands meet; <see cref="nextLineData"/>:
/// 1 in the columns where the target island goes on below the carved rows; <see cref="jt"/>: the
/// target island's leftmost column.
/// </summary>
public sealed record BossIslandGrids(int[,] fightData, int[,] finalData, int[] nextLineData, int jt);

/// <summary>
/// Cuts the top of the stage's target island into the boss island's side that faces the player.
/// The first <c>innerSize</c> rows of the target's land (from its first land row, across the columns
/// its land spans) become the boss island's last rows: every land cell, and every cell below land of
/// an earlier carved row, is a breakable tile. In the final outline the carved cells below the
/// target's land (the target's water there) stay empty: the tiles beside them get edges.
/// </summary>
public static class BossIslandCarving
{
    public static BossIslandGrids Carve(int[,] target, int maxi, int maxj, int innerSize)
    {
        var fightData = Filled(maxi, maxj);
        var finalData = Filled(maxi, maxj);
        var nextLineData = new int[maxj];
        if (FirstLand(target) is not { } land) return new BossIslandGrids(fightData, finalData, nextLineData, 0);

        var (r0, c0, c1) = land;
        var width = c1 - c0 + 1;
        var carved = new int[innerSize, width];
        for (var k = 0; k < innerSize; k++)
        {
            var i = maxi - innerSize + k;
            for (var c = 0; c < width; c++)
            {
                var isLand = IsLand(target, r0 + k, c0 + c);
                carved[k, c] = isLand || (k > 0 && carved[k - 1, c] == 1) ? 1 : 0;
                var j = c0 + c;
                if (i < 0 || j >= maxj) continue;
                if (carved[k, c] == 1) fightData[i, j] = 0;
                if (carved[k, c] == 1 && !isLand) finalData[i, j] = 0;
            }
        }
        for (var c = c0; c <= c1 && c < maxj; c++)
            if (IsLand(target, r0 + innerSize, c)) nextLineData[c] = 1;
        return new BossIslandGrids(fightData, finalData, nextLineData, c0);
    }

    /// <summary>The first row holding land, and the smallest and largest column holding land anywhere; null for no land.</summary>
    private static (int row, int firstColumn, int lastColumn)? FirstLand(int[,] target)
    {
        int? firstRow = null;
        var first = int.MaxValue;
        var last = -1;
        for (var r = 0; r < target.GetLength(0); r++)
            for (var c = 0; c < target.GetLength(1); c++)
            {
                if (target[r, c] != 1) continue;
                firstRow ??= r;
                first = Math.Min(first, c);
                last = Math.Max(last, c);
            }
        return firstRow is { } row ? (row, first, last) : null;
    }

    /// <summary>Cells outside the target grid count as water.</summary>
    private static bool IsLand(int[,] target, int r, int c) =>
        r < target.GetLength(0) && c < target.GetLength(1) && target[r, c] == 1;

    private static int[,] Filled(int rows, int columns)
    {
        var grid = new int[rows, columns];
        for (var i = 0; i < rows; i++)
            for (var j = 0; j < columns; j++)
                grid[i, j] = 1;
        return grid;
    }
}
