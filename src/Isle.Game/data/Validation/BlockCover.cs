using System.Numerics;

namespace Isle.Game.Data;

/// <summary>
/// The puzzle of one stage as an exact cover: every block must be laid on the frame, unturned,
/// so that together the blocks cover each cell to be covered exactly once and nothing else. A
/// block at offset (ir, jr) puts its cell (i, j) on frame cell (i + ir, j − jr); its offsets are
/// all those that keep its land inside the 10 × 10 frame. The search always branches on the
/// uncovered cell that the fewest remaining placements can still cover, which keeps it small.
/// </summary>
internal sealed class BlockCover
{
    private const int Size = StageMgr.FrameSize;

    private readonly UInt128 _target;
    private readonly int _allBlocks;
    private readonly List<Placement>[] _placementsByCell = new List<Placement>[Size * Size];
    private readonly int[] _placementsPerBlock;

    /// <param name="cellsToCover">The 10 × 10 frame; 1 marks a cell the blocks must cover.</param>
    /// <param name="blocks">The grids of the blocks, each of which must be used once.</param>
    public BlockCover(int[,] cellsToCover, IReadOnlyList<int[,]> blocks)
    {
        _target = Mask(LandCells(cellsToCover));
        _allBlocks = (1 << blocks.Count) - 1;
        _placementsPerBlock = new int[blocks.Count];
        for (var cell = 0; cell < _placementsByCell.Length; cell++) _placementsByCell[cell] = new List<Placement>();
        for (var block = 0; block < blocks.Count; block++)
        {
            foreach (var (cells, ir, jr) in Placements(LandCells(blocks[block])))
            {
                if ((cells & ~_target) != UInt128.Zero) continue;
                _placementsPerBlock[block]++;
                var placement = new Placement(1 << block, cells, ir, jr);
                for (var cell = 0; cell < _placementsByCell.Length; cell++)
                    if (Has(cells, cell)) _placementsByCell[cell].Add(placement);
            }
        }
    }

    /// <summary>For each block, how many offsets lay it on cells to be covered only.</summary>
    public IReadOnlyList<int> PlacementsPerBlock => _placementsPerBlock;

    /// <summary>The number of ways to lay all the blocks, counted up to <paramref name="limit"/>.</summary>
    public int CountSolutions(int limit) => Count(UInt128.Zero, 0, limit);

    /// <summary>One way to lay all the blocks: each block's offset (ir, jr), in the blocks' order; null when there is none.</summary>
    public IReadOnlyList<(int Ir, int Jr)>? Solve()
    {
        var chosen = new Stack<Placement>();
        if (!Find(UInt128.Zero, 0, chosen)) return null;
        var offsets = new (int, int)[_placementsPerBlock.Length];
        foreach (var placement in chosen) offsets[BitOperations.Log2((uint)placement.Block)] = (placement.Ir, placement.Jr);
        return offsets;
    }

    private bool Find(UInt128 covered, int usedBlocks, Stack<Placement> chosen)
    {
        if (covered == _target) return usedBlocks == _allBlocks;
        var branchCell = BranchCell(covered, usedBlocks);
        if (branchCell < 0) return false;
        foreach (var placement in _placementsByCell[branchCell])
        {
            if (!Fits(placement, covered, usedBlocks)) continue;
            chosen.Push(placement);
            if (Find(covered | placement.Cells, usedBlocks | placement.Block, chosen)) return true;
            chosen.Pop();
        }
        return false;
    }

    private int Count(UInt128 covered, int usedBlocks, int limit)
    {
        if (covered == _target) return usedBlocks == _allBlocks ? 1 : 0;
        var branchCell = BranchCell(covered, usedBlocks);
        if (branchCell < 0) return 0;
        var found = 0;
        foreach (var placement in _placementsByCell[branchCell])
        {
            if (!Fits(placement, covered, usedBlocks)) continue;
            found += Count(covered | placement.Cells, usedBlocks | placement.Block, limit - found);
            if (found >= limit) break;
        }
        return found;
    }

    /// <summary>The uncovered cell with the fewest placements still fitting; −1 when some cell has none left.</summary>
    private int BranchCell(UInt128 covered, int usedBlocks)
    {
        var branchCell = -1;
        var fewest = int.MaxValue;
        for (var cell = 0; cell < _placementsByCell.Length && fewest > 0; cell++)
        {
            if (!Has(_target, cell) || Has(covered, cell)) continue;
            var options = 0;
            foreach (var placement in _placementsByCell[cell])
                if (Fits(placement, covered, usedBlocks)) options++;
            if (options >= fewest) continue;
            fewest = options;
            branchCell = cell;
        }
        return fewest == 0 ? -1 : branchCell;
    }

    private static bool Fits(Placement placement, UInt128 covered, int usedBlocks) =>
        (placement.Block & usedBlocks) == 0 && (placement.Cells & covered) == UInt128.Zero;

    /// <summary>The block's cells at every offset (ir, jr) that keeps them all inside the frame.</summary>
    private static IEnumerable<(UInt128 Cells, int Ir, int Jr)> Placements(List<(int Row, int Col)> land)
    {
        if (land.Count == 0) yield break;
        int minRow = land.Min(c => c.Row), maxRow = land.Max(c => c.Row);
        int minCol = land.Min(c => c.Col), maxCol = land.Max(c => c.Col);
        for (var ir = -minRow; ir <= Size - 1 - maxRow; ir++)
        for (var jr = maxCol - (Size - 1); jr <= minCol; jr++)
            yield return (Mask(land.Select(c => (c.Row + ir, c.Col - jr))), ir, jr);
    }

    private static List<(int Row, int Col)> LandCells(int[,] grid)
    {
        var cells = new List<(int, int)>();
        for (var i = 0; i < grid.GetLength(0); i++)
        for (var j = 0; j < grid.GetLength(1); j++)
            if (grid[i, j] == 1) cells.Add((i, j));
        return cells;
    }

    /// <summary>Frame cells as bits, cell (r, c) at bit 10·r + c; cells off the frame are dropped.</summary>
    private static UInt128 Mask(IEnumerable<(int Row, int Col)> cells)
    {
        var mask = UInt128.Zero;
        foreach (var (row, col) in cells)
            if (row is >= 0 and < Size && col is >= 0 and < Size) mask |= UInt128.One << (row * Size + col);
        return mask;
    }

    private static bool Has(UInt128 mask, int cell) => ((mask >> cell) & UInt128.One) != UInt128.Zero;

    private readonly record struct Placement(int Block, UInt128 Cells, int Ir, int Jr);
}
