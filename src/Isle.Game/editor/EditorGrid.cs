using Isle.Game.Data;

namespace Isle.Game.Editor;

/// <summary>The editor's island grids: every layer is drawn on the stage's 10 × 10 frame.</summary>
public static class EditorGrid
{
    public const int Size = StageMgr.FrameSize;

    public static int[,] New() => new int[Size, Size];

    public static int[,] Copy(int[,] grid) => (int[,])grid.Clone();

    public static bool HasLand(int[,] grid)
    {
        foreach (var cell in grid)
            if (cell == 1) return true;
        return false;
    }

    /// <summary>Whether (i, j) is a cell of the grid.</summary>
    public static bool Holds(int[,] grid, int i, int j) => i >= 0 && j >= 0 && i < grid.GetLength(0) && j < grid.GetLength(1);

    /// <summary>What is wrong with a grid that is not a 10 × 10 frame; null when it is one.</summary>
    public static string? FindWrongSize(int[,]? grid, string what) =>
        grid is { } g && g.GetLength(0) == Size && g.GetLength(1) == Size
            ? null
            : $"{what} is {grid?.GetLength(0) ?? 0} × {grid?.GetLength(1) ?? 0} cells, not {Size} × {Size}";
}
