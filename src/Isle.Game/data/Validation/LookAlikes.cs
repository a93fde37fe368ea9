namespace Isle.Game.Data;

/// <summary>
/// Blocks that look alike: one is the other turned or mirrored, yet as laid (blocks never turn)
/// they are different shapes, so neither can stand in for the other.
/// </summary>
internal static class LookAlikes
{
    /// <summary>How many pairs of the given block grids are look-alikes.</summary>
    public static int CountPairs(IReadOnlyList<int[,]> blocks)
    {
        var shapes = blocks.Select(LandCells).Select(Normalised).ToList();
        var pairs = 0;
        for (var a = 0; a < shapes.Count; a++)
        for (var b = a + 1; b < shapes.Count; b++)
            if (!shapes[a].SequenceEqual(shapes[b]) && TurnsAndMirrors(shapes[a]).Any(s => s.SequenceEqual(shapes[b]))) pairs++;
        return pairs;
    }

    private static IEnumerable<(int Row, int Col)> LandCells(int[,] grid)
    {
        for (var i = 0; i < grid.GetLength(0); i++)
        for (var j = 0; j < grid.GetLength(1); j++)
            if (grid[i, j] == 1) yield return (i, j);
    }

    private static IEnumerable<(int Row, int Col)[]> TurnsAndMirrors((int Row, int Col)[] shape)
    {
        var cells = shape;
        for (var turn = 0; turn < 4; turn++)
        {
            cells = cells.Select(c => (c.Col, -c.Row)).ToArray();
            yield return Normalised(cells);
            yield return Normalised(cells.Select(c => (c.Row, -c.Col)));
        }
    }

    /// <summary>The cells moved to the top-left corner, in order.</summary>
    private static (int Row, int Col)[] Normalised(IEnumerable<(int Row, int Col)> cells)
    {
        var list = cells.ToList();
        if (list.Count == 0) return [];
        int top = list.Min(c => c.Row), left = list.Min(c => c.Col);
        return list.Select(c => (c.Row - top, c.Col - left)).Order().ToArray();
    }
}
