using Isle.Game.Data;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Tests.Player;

/// <summary>
/// A won stage is paid exactly once: the game is stopped at every rename its settlement makes
/// (the moment a save file takes its new content), started again, and the player wins the stage
/// again if the game offers it again.
/// </summary>
public sealed class StageSettlementTests : PlayerTestBase
{
    private const int Gold = 50002;
    private const int Fragment = 60010;

    public StageSettlementTests()
    {
        WriteResource("Json/levelplan", """[{"id":1,"Chapter":0,"xp":30,"coin":200},{"id":2,"Chapter":0}]""");
        WriteResource("Json/monsterdata", "[]");
        WriteResource("Json/GameItems/GameItems", $$"""[{"id":{{Gold}},"name":"金币"},{"id":{{Fragment}},"name":"碎片"}]""");
    }

    /// <summary>One more than the renames of a settlement, so the last point lets it run to its end.</summary>
    private const int LastKillPoint = 8;

    public static TheoryData<int> KillPoints => new(Enumerable.Range(1, LastKillPoint));

    [Theory]
    [MemberData(nameof(KillPoints))]
    public void A_win_is_paid_once_whichever_rename_the_game_is_stopped_at(int killAt)
    {
        KnapsackCtl.Instance.ChangeGold(5);
        var renames = 0;
        IOTools.Instance.MoveIntoPlace = (temporary, target) =>
        {
            if (++renames == killAt) throw new GameStopped();
            File.Move(temporary, target, overwrite: true);
        };
        try
        {
            WinStageOne();
        }
        catch (GameStopped)
        {
            // The process ends here: nothing after this rename happens.
        }
        if (killAt == LastKillPoint) Assert.True(renames < killAt, $"a settlement renames {renames} times; the kill points must cover them all");

        Restart();
        if (!PlayerDataCtl.Instance.IsPassStage(1)) WinStageOne();

        Restart();
        Assert.True(PlayerDataCtl.Instance.IsPassStage(1));
        Assert.Equal(30, PlayerDataCtl.Instance.GetPlayerXP());
        Assert.Equal(205, KnapsackCtl.Instance.GetGold());
        Assert.Equal(3, KnapsackCtl.Instance.GetItemNum(Fragment));
        Assert.Empty(Saves.CorruptFiles());
    }

    [Fact]
    public void Winning_a_passed_stage_again_pays_again()
    {
        WinStageOne();
        WinStageOne();

        Restart();
        Assert.Equal((60L, 400L, 6L), (PlayerDataCtl.Instance.GetPlayerXP(), KnapsackCtl.Instance.GetGold(), KnapsackCtl.Instance.GetItemNum(Fragment)));
        Assert.DoesNotContain("pendingSettlement", Saves.Read("PlayerData.json"));
    }

    [Fact]
    public void A_profile_from_before_settlements_reads_and_settles()
    {
        Saves.Write("PlayerData.json", """{"chapterData":{},"stageData":{"2":true},"passGuides":{},"totalXP":7,"isFirstHaveHeroLose":false,"getChapterBox":{}}""");
        Saves.Write("Knapsack.json", """[{"id":50002,"name":"金币","num":9,"desc":null}]""");
        Restart();

        WinStageOne();

        Restart();
        Assert.Equal((37L, 209L), (PlayerDataCtl.Instance.GetPlayerXP(), KnapsackCtl.Instance.GetGold()));
        Assert.True(PlayerDataCtl.Instance.IsPassStage(2));
        Assert.Empty(SaveFolder.ErrorLines());
    }

    private static void WinStageOne()
    {
        var reward = StageMgr.Instance.GetReportReward(1);
        reward.rewardItems.Add(new ReportRewardItem { gameItem = GameItemTools.Instance.GetGameItemByID(Fragment), num = 3 });
        PlayerDataCtl.Instance.SettleStageWin(1, reward);
    }

    private sealed class GameStopped : Exception;
}
