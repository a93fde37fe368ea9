using System.Globalization;

namespace Isle.Game.Data;

/// <summary>
/// Every stage's map is a puzzle that can be solved: an outline and a starting island in the
/// 10 × 10 frame, the starting island inside the outline, 2 to 6 distinct blocks (never id 1, the
/// player's own island) that together cover exactly the outline cells outside the starting island.
/// </summary>
internal sealed class StageLayoutCheck(ProblemList problems, Func<int, BlockData?>? findBlock = null)
{
    private const int Size = StageMgr.FrameSize;
    private const int FewestBlocks = 2;
    private const int MostBlocks = 6;
    public const int PlayerIslandID = 1;

    /// <summary>Solutions are counted up to this many; more tells nothing new.</summary>
    public const int SolutionLimit = 10_000;

    private const string MapFile = StageMapDataTools.TablePath;

    private readonly Dictionary<string, int?> _solutionsByMap = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int Cells, int Blocks, int ExtraPlaces, int LookAlikePairs)> _sizeByMap = new(StringComparer.Ordinal);
    private readonly Func<int, BlockData?> _findBlock = findBlock ?? BlockDatas.Instance.GetBlockDataByID;

    /// <summary>
    /// One map checked on its own with the blocks given (a stage still being drawn): its number of
    /// solutions (null when it is too broken to try its blocks) and every problem found, in order.
    /// </summary>
    public static (int? Solutions, IReadOnlyList<ContentProblem> Problems) CheckOne(StageMapDataItem map, IReadOnlyList<BlockData> blocks)
    {
        var problems = new ProblemList();
        foreach (var block in blocks)
            if (LandCount(block.BlockDataList) == 0) problems.Add(BlockDatas.TablePath, block.id, "BlockDataList", "has no land");
        var check = new StageLayoutCheck(problems, id => blocks.FirstOrDefault(b => b.id == id));
        var solutions = check.CheckMap(map);
        return (solutions, problems.All);
    }

    /// <summary>
    /// Checks each stage's map (a map shared by stages once) and gives each stage's solution count,
    /// and the puzzle of each stage whose blocks could be tried, in the stages' order.
    /// </summary>
    public (Dictionary<int, int> Solutions, List<StagePuzzle> Curve) Run()
    {
        var solutions = new Dictionary<int, int>();
        var curve = new List<StagePuzzle>();
        foreach (var stage in StageMgr.Instance.levelplanItems)
        {
            if (StageMapDataTools.Instance.GetStageDataByID(stage.MapDataId) is not { } map) continue;
            if (!_solutionsByMap.TryGetValue(map.id, out var count)) _solutionsByMap[map.id] = count = CheckMap(map);
            if (count is { } known) solutions[stage.id] = known;
            if (_sizeByMap.TryGetValue(map.id, out var size))
                curve.Add(new StagePuzzle(stage.id, stage.Chapter, size.Cells, size.Blocks, size.ExtraPlaces, size.LookAlikePairs));
        }
        return (solutions, curve);
    }

    /// <summary>The map's number of solutions, or null when it is too broken to try its blocks.</summary>
    private int? CheckMap(StageMapDataItem map)
    {
        var outlineOk = FrameGrid(map, "MapData", map.MapData);
        var startOk = FrameGrid(map, "initBlock", map.initBlock);
        var blocks = Blocks(map);
        if (!outlineOk || !startOk || blocks == null) return null;
        if (!StartInsideOutline(map)) return null;
        var toCover = new int[Size, Size];
        var cellsToCover = 0;
        for (var r = 0; r < Size; r++)
        for (var c = 0; c < Size; c++)
        {
            if (map.MapData[r, c] != 1 || map.initBlock[r, c] == 1) continue;
            toCover[r, c] = 1;
            cellsToCover++;
        }
        var blockCells = blocks.Sum(b => LandCount(b.BlockDataList));
        if (blockCells != cellsToCover)
        {
            problems.Add(MapFile, map.id, "blockValue",
                $"the blocks hold {blockCells} cells but the outline outside the starting island has {cellsToCover}");
            return 0;
        }
        var grids = blocks.Select(b => b.BlockDataList).ToList();
        var cover = new BlockCover(toCover, grids);
        for (var k = 0; k < blocks.Count; k++)
            if (cover.PlacementsPerBlock[k] == 0)
                problems.Add(MapFile, map.id, "blockValue", $"block {blocks[k].id} fits nowhere on the outline outside the starting island");
        if (cover.PlacementsPerBlock.Any(n => n == 0)) return 0;
        _sizeByMap[map.id] = (cellsToCover, blocks.Count, cover.PlacementsPerBlock.Sum(n => n - 1), LookAlikes.CountPairs(grids));
        var solutions = cover.CountSolutions(SolutionLimit);
        if (solutions == 0)
            problems.Add(MapFile, map.id, "blockValue", "the blocks cannot cover the outline outside the starting island together");
        return solutions;
    }

    private bool FrameGrid(StageMapDataItem map, string field, int[,] grid)
    {
        if (grid.GetLength(0) != Size || grid.GetLength(1) != Size)
        {
            problems.Add(MapFile, map.id, field, $"is {grid.GetLength(0)} × {grid.GetLength(1)} cells, not {Size} × {Size}");
            return false;
        }
        if (LandCount(grid) > 0) return true;
        problems.Add(MapFile, map.id, field, "has no land");
        return false;
    }

    /// <summary>The map's blocks, or null when the list is not 2 to 6 distinct blocks of the table with land.</summary>
    private List<BlockData>? Blocks(StageMapDataItem map)
    {
        var ids = map.blockValueArr;
        var sound = true;
        if (ids.Count is < FewestBlocks or > MostBlocks)
        {
            problems.Add(MapFile, map.id, "blockValue", $"lists {ids.Count} block ids; a stage has {FewestBlocks} to {MostBlocks} blocks");
            sound = false;
        }
        var blocks = new List<BlockData>();
        var seen = new HashSet<int>();
        foreach (var text in ids)
        {
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                problems.Add(MapFile, map.id, "blockValue", $"\"{text}\" is not a block id");
                sound = false;
                continue;
            }
            if (id == PlayerIslandID)
            {
                problems.Add(MapFile, map.id, "blockValue", $"block id {PlayerIslandID} is the player's own island");
                sound = false;
            }
            if (!seen.Add(id))
            {
                problems.Add(MapFile, map.id, "blockValue", $"block {id} is listed twice");
                sound = false;
            }
            if (_findBlock(id) is not { } block)
            {
                problems.Add(MapFile, map.id, "blockValue", $"block {id} is not in {ProblemList.FileOf(BlockDatas.TablePath)}");
                sound = false;
                continue;
            }
            if (LandCount(block.BlockDataList) == 0) sound = false; // reported with the block itself
            blocks.Add(block);
        }
        return sound ? blocks : null;
    }

    private bool StartInsideOutline(StageMapDataItem map)
    {
        var outside = new List<string>();
        for (var r = 0; r < Size; r++)
        for (var c = 0; c < Size; c++)
            if (map.initBlock[r, c] == 1 && map.MapData[r, c] != 1) outside.Add($"({r}, {c})");
        if (outside.Count == 0) return true;
        problems.Add(MapFile, map.id, "initBlock", $"the starting island has land outside the outline at (row, column) {string.Join(" ", outside)}");
        return false;
    }

    public static int LandCount(int[,] grid)
    {
        var count = 0;
        foreach (var cell in grid)
            if (cell == 1) count++;
        return count;
    }
}
