/*
 * Cross-checks the block, monster, army and balance tables against each other and against the game
 * items, adding a problem for each reference that does not resolve. Run goes through the blocks
 * first, because CheckBlock also collects the monsters it finds there for the army check that
 * follows. Piece lists are parsed by the table classes, which get a sink tied to the record and
 * field being read.
 */
namespace Isle.Game.Data;

/// <summary>
/// Blocks, monsters, armies and balance records name only things that exist; a block has land and
/// no more monsters than tiles (one ground unit stands on each tile); a monster standing on a
/// block turns into an army that exists when the player takes the block.
/// </summary>
internal sealed class UnitCheck(ProblemList problems)
{
    private const string BlockFile = BlockDatas.TablePath;
    private const string MonsterFile = MonsterDatas.TablePath;
    private const string ArmyFile = ArmyDatas.TablePath;
    private const string BalanceFile = BalanceDatas.TablePath;

    public void Run()
    {
        var monstersOnBlocks = new List<MonsterData>();
        foreach (var block in BlockDatas.Instance.blockDatas) CheckBlock(block, monstersOnBlocks);
        // Only monsters collected from blocks need a valid ChangeSoldierID; one that no block uses
        // is not checked for it. Distinct keeps a monster that was collected repeatedly from being
        // reported each time.
        foreach (var monster in monstersOnBlocks.Distinct())
            problems.RequireArmy(MonsterFile, monster.ID, "ChangeSoldierID", monster.ChangeSoldierID);
        foreach (var monster in MonsterDatas.Instance.GetAllMonster())
            problems.RequireGameItem(MonsterFile, monster.ID, "PrefabName", monster.PrefabName);
        foreach (var army in ArmyDatas.Instance.GetAllSoldier())
        {
            problems.RequireGameItem(ArmyFile, army.ID, "PrefabName", army.PrefabName);
            problems.RequireGameItem(ArmyFile, army.ID, "iconID", army.iconID);
        }
        foreach (var record in BalanceDatas.Instance.balanceDatas) CheckBalance(record);
    }

    private void CheckBlock(BlockData block, List<MonsterData> monstersOnBlocks)
    {
        var tiles = StageLayoutCheck.LandCount(block.BlockDataList);
        // The check goes on after this, so a block without land that lists 2 monsters is also
        // reported for 2 monsters on 0 tiles.
        if (tiles == 0) problems.Add(BlockFile, block.id, "BlockDataList", "has no land");
        var units = 0;
        foreach (var piece in BlockDatas.ParseMonsters(block, problems.Sink(BlockFile, block.id, "monster")))
        {
            // A piece is read by position, id first and then count, so it must have at least two
            // values.
            var (monsterID, count) = (piece[0], piece[1]);
            units += count;
            if (count < 1) problems.Add(BlockFile, block.id, "monster", $"monster {monsterID} comes {count} times");
            // An unknown monster is not collected, as there is no record to take a ChangeSoldierID
            // from, but its count has already gone into units.
            if (problems.RequireMonster(BlockFile, block.id, "monster", monsterID) is { } monster) monstersOnBlocks.Add(monster);
        }
        // Compares the sum over all pieces, not each alone: pieces of 3 and 2 on 4 tiles make 5
        // and are reported, while exactly 4 would pass.
        if (units > tiles) problems.Add(BlockFile, block.id, "monster", $"{units} monsters stand on {tiles} tiles; a tile holds one");
    }

    private void CheckBalance(BalanceData record)
    {
        // Area is text and must match exactly, so "01" or an empty string is reported.
        if (record.Area is not ("1" or "2" or "3"))
            problems.Add(BalanceFile, record.ID, "Area", $"\"{record.Area}\" is no area: \"1\" red, \"2\" yellow, \"3\" green");
        foreach (var piece in BalanceDatas.ParseSoldiers(record, problems.Sink(BalanceFile, record.ID, "PlotList")))
        {
            problems.RequireArmy(BalanceFile, record.ID, "PlotList", piece[0]);
            if (piece[1] < 1) problems.Add(BalanceFile, record.ID, "PlotList", $"army {piece[0]} comes {piece[1]} times");
        }
    }
}
