using Isle.Game.Data;
using Isle.Game.Player;

namespace Isle.Game.Editor;

/// <summary>
/// A block as the level editor keeps and saves it: the layout of the block table, field for field.
/// The editor sets the id, the grid and the clan (1, a resource island); blocks it makes have no
/// monsters, saved as null.
/// </summary>
public sealed class BlockRecord : ISaveRecord
{
    /// <summary>Blocks made in the editor are resource islands.</summary>
    public const int ResourceClan = 1;

    public int id;

    public int[,] BlockDataList = EditorGrid.New();

    public int clan = ResourceClan;

    /// <summary>The monsters as the block table writes them; null for a block made in the editor.</summary>
    public string? monster;

    /// <summary>The monster groups, which the table derives; never filled here, so saved as null.</summary>
    public List<IslandMonsterData>? islandMonsterDatas;

    public string? FindUnusableValue() => EditorGrid.FindWrongSize(BlockDataList, $"block {id} BlockDataList");

    /// <summary>A copy of its own, with its own grid (a shipped block is never changed in place).</summary>
    public BlockRecord Clone() => new() { id = id, BlockDataList = EditorGrid.Copy(BlockDataList), clan = clan, monster = monster };

    /// <summary>The block as the game reads a block record, under the id <paramref name="asId"/>.</summary>
    public BlockData ToBlockData(int asId)
    {
        var block = new BlockData { id = asId, BlockDataList = EditorGrid.Copy(BlockDataList), clan = clan, monster = monster ?? "" };
        var pieces = BlockDatas.ParseMonsters(block, _ => { });
        block.islandMonsterDatas = MonsterDatas.Instance.ToGroups(pieces);
        return block;
    }
}
