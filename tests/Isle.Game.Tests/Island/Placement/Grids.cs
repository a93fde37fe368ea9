namespace Isle.Game.Tests.Island.Placement;

/// <summary>Island grids written as rows of '#' (land) and '.' (water).</summary>
internal static class Grids
{
    public static int[,] Of(params string[] rows)
    {
        var grid = new int[rows.Length, rows[0].Length];
        for (var i = 0; i < rows.Length; i++)
            for (var j = 0; j < rows[i].Length; j++)
                grid[i, j] = rows[i][j] == '#' ? 1 : 0;
        return grid;
    }

    /// <summary>The rows laid at the top-left of a 10 × 10 frame of water.</summary>
    public static int[,] Frame(params string[] rows)
    {
        var shape = Of(rows);
        var grid = new int[10, 10];
        for (var i = 0; i < shape.GetLength(0); i++)
            for (var j = 0; j < shape.GetLength(1); j++)
                grid[i, j] = shape[i, j];
        return grid;
    }
}
