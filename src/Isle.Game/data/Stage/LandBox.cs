namespace Isle.Game.Data;

/// <summary>The bounding box of the land (cells holding 1) of an island grid, inclusive on every side.</summary>
public readonly record struct LandBox(int MinRow, int MaxRow, int MinCol, int MaxCol)
{
    public int Rows => MaxRow - MinRow + 1;

    public int Columns => MaxCol - MinCol + 1;

    /// <summary>The box of the grid's land; null when the grid has none.</summary>
    public static LandBox? Of(int[,] grid)
    {
        int minRow = int.MaxValue, maxRow = int.MinValue, minCol = int.MaxValue, maxCol = int.MinValue;
        for (var r = 0; r < grid.GetLength(0); r++)
        for (var c = 0; c < grid.GetLength(1); c++)
        {
            if (grid[r, c] != 1) continue;
            minRow = Math.Min(minRow, r);
            maxRow = Math.Max(maxRow, r);
            minCol = Math.Min(minCol, c);
            maxCol = Math.Max(maxCol, c);
        }
        return minRow == int.MaxValue ? null : new LandBox(minRow, maxRow, minCol, maxCol);
    }

    /// <summary>A new grid of the box's size holding the grid's land, moved to the top left corner.</summary>
    public int[,] Crop(int[,] grid)
    {
        var cropped = new int[Rows, Columns];
        for (var r = MinRow; r <= MaxRow; r++)
        for (var c = MinCol; c <= MaxCol; c++)
            if (grid[r, c] == 1) cropped[r - MinRow, c - MinCol] = 1;
        return cropped;
    }
}
