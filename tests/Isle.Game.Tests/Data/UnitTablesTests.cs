/*
 * Checks how block, monster and soldier rows are read and looked up, each time through the table
 * singletons after UseCampaign has written the fixture.
 */
using Isle.Game.Data;

namespace Isle.Game.Tests.Data;

public sealed class UnitTablesTests : TableTestBase
{
    /// <summary>
    /// In block rows the groups are separated by ':', not the ';' of the level plan. Empty text
    /// gives an empty list here, not null. An unknown id such as 77 still yields a group with its
    /// count, but with null data.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("11,3", "11x3")]
    [InlineData("11,3:12,1", "11x3 12x1")]
    [InlineData("77,2", "nonex2")]
    public void A_blocks_monster_text_becomes_groups_in_text_order(string monster, string expected)
    {
        Campaign.First("Json/blockdata")["monster"] = monster;
        UseCampaign();
        var groups = BlockDatas.Instance.GetBlockDataByID(2)!.islandMonsterDatas;
        Assert.Equal(expected, string.Join(" ", groups.Select(g => $"{g.data?.ID.ToString() ?? "none"}x{g.num}")));
    }

    [Fact]
    public void A_malformed_monster_piece_is_logged_and_the_rest_is_kept()
    {
        // The second piece has an id but no count, so it is dropped while 11,2 stays.
        Campaign.First("Json/blockdata")["monster"] = "11,2:12";
        UseCampaign();
        Assert.Single(BlockDatas.Instance.GetBlockDataByID(2)!.islandMonsterDatas);
        Assert.True(Logged("table Json/blockdata: 2 monster: \"12\" is not 2 whole numbers joined by ','"));
    }

    [Fact]
    public void Monster_lookups_answer_minus_one_when_something_is_missing()
    {
        UseCampaign();
        var monsters = MonsterDatas.Instance;
        Assert.Equal(1, monsters.GetChangeSoldierID(11));
        Assert.Equal(-1, monsters.GetChangeSoldierID(77));
        Assert.Equal(1.5f, monsters.GetMonsterVolume(11));
        Assert.Equal(-1f, monsters.GetMonsterVolume(77));
        Assert.Equal(new[,] { { 1 }, { 1 } }, BlockDatas.Instance.GetBlockData(2));
        Assert.Null(BlockDatas.Instance.GetBlockData(77));
        Assert.Equal("Rifleman", ArmyDatas.Instance.GetSoldier(1)!.SoldierName);
    }
}
