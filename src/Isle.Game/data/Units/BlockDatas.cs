using Tessaly;

namespace Isle.Game.Data;

/// <summary>The block table ("Json/blockdata"): the shapes of the loose block islands and their monsters.</summary>
public sealed class BlockDatas : SingletonBase<BlockDatas>
{
    public const string TablePath = "Json/blockdata";

    public IReadOnlyList<BlockData> blockDatas { get; private set; } = [];

    protected override void Init()
    {
        blockDatas = JsonTables.LoadTable<BlockData>(TablePath);
        foreach (var block in blockDatas)
        {
            var pieces = ParseMonsters(block, problem => TableLog.BadField(TablePath, block.id, "monster", problem));
            block.islandMonsterDatas = MonsterDatas.Instance.ToGroups(pieces);
        }
    }

    /// <summary>The "id,count" pieces of the block's monsters; a piece that is not two whole numbers is reported and left out.</summary>
    internal static List<int[]> ParseMonsters(BlockData block, Action<string> badPiece) =>
        TablePieces.Parse(block.monster, PieceFormat.BlockMonsters, badPiece);

    /// <summary>The grid of the block with that id, or null.</summary>
    public int[,]? GetBlockData(int id) => GetBlockDataByID(id)?.BlockDataList;

    /// <summary>The block of that id (a block of the stage being tried out first), or null.</summary>
    public BlockData? GetBlockDataByID(int id)
    {
        if (TrialStage.Instance.BlockOf(id) is { } tried) return tried;
        foreach (var block in blockDatas)
            if (block.id == id) return block;
        return null;
    }
}
