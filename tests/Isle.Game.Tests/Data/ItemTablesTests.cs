/*
 * Checks the piece-name, settings and game-item tables by editing the campaign fixture in memory,
 * writing it with UseCampaign, and then querying the table singletons.
 */
using Isle.Game.Data;

namespace Isle.Game.Tests.Data;

public sealed class ItemTablesTests : TableTestBase
{
    [Fact]
    public void A_piece_name_is_found_by_quarter_and_mask()
    {
        // The row has to go before UseCampaign, which writes the tables; a later edit would not
        // reach the game.
        Campaign.Table("Json/mode").RemoveAt(3);
        UseCampaign();
        var names = ItemDatas.Instance;
        Assert.Equal("lb3", names.GetPosPrefabName(PosName.lb, 3));
        Assert.Equal("lt0", names.GetPosPrefabName(PosName.lt, 0));
        Assert.Equal("", names.GetPosPrefabName(PosName.lt, 8));
        Assert.Equal("", names.GetPosPrefabName(PosName.rb, 1));
    }

    [Fact]
    public void The_settings_are_read_from_one_object()
    {
        UseCampaign();
        var settings = GameSettingTools.Instance;
        Assert.Equal((1.5f, 2f, 10f, 3), (settings.ShowReportWindowDelay, settings.MinLoadingTime, settings.BossFightMaxPower, settings.MaxHeroNum));
        Assert.Equal((900, 901), (settings.AdsBoxID, settings.ReporeSpecialBoxID));
        Assert.Equal("Textures/icon/100", GameItemTools.Instance.GetGameItemByID(GameItem.GoldID)!.prefabPath);
        Assert.Null(GameItemTools.Instance.GetGameItemByID(1));
    }

    [Fact]
    public void Missing_settings_are_logged_and_read_as_zero()
    {
        Campaign.RemoveFile("Json/GameSetting/GameSetting");
        UseCampaign();
        // Tables load on first use, so this read comes before the log check: it triggers the load
        // that reports the missing table.
        Assert.Equal(0f, GameSettingTools.Instance.WarningDelay);
        Assert.True(Logged("table Json/GameSetting/GameSetting is missing or empty"));
    }
}
