/*
 * Walks the PosName values and looks up a piece name for masks 0 to 7, gathering the gaps of a
 * quarter into one problem.
 */
namespace Isle.Game.Data;

/// <summary>The piece-name table gives every tile quarter a piece for each of its eight neighbour masks.</summary>
internal sealed class PieceNameCheck(ProblemList problems)
{
    private const int Masks = 8;

    public void Run()
    {
        var table = ItemDatas.Instance;
        foreach (var pos in Enum.GetValues<PosName>())
        {
            // The mask lookup below is reached only for a quarter that has a record.
            if (table.itemDatas.All(quarter => quarter.pos != pos.ToString()))
            {
                problems.AddForFile(ItemDatas.TablePath, $"has no quarter \"{pos}\"");
                continue;
            }
            var missing = Enumerable.Range(0, Masks).Where(mask => table.GetPosPrefabName(pos, mask).Length == 0).ToList();
            if (missing.Count > 0)
                problems.Add(ItemDatas.TablePath, pos, "data", $"has no piece name for the mask {string.Join(", ", missing)}");
        }
    }
}
