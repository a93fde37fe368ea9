/*
 * Follows a won stage from the delayed opening of the report to the collected reward and the
 * return to the menu. Most tests use EndStage, which waits until the panel has come in; those
 * about the delay or an early press call StageWin themselves and control the time. Experience is
 * credited while the report shows, whereas passing the stage waits for the return button. The
 * later tests cover wins that must open no report, the unlock card and the display of a new block.
 */
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui.Report;

/// <summary>Stage 2 won (40 experience, 150 gold and one draw from box 401) by a player who has passed stage 1.</summary>
public sealed class WinReportTests() : ReportTestBase(passedStages: 1)
{
    [Fact]
    public void The_report_opens_after_the_delay_over_the_stage_with_the_model_the_experience_and_the_rows()
    {
        Stage.StageWin();
        // Stops 0.1 seconds short of the delay; the next 0.2 seconds go 0.1 past it.
        RunFor(GameSettingTools.Instance.ShowReportWindowDelay - 0.1f);
        Assert.False(Report.GameObject.ActiveInHierarchy);

        RunFor(0.2f);

        Assert.True(Report.GetSavedComponent<Transform>(StageUIReporter.con_Win)!.GameObject.ActiveInHierarchy);
        Assert.False(StageMainUI.Instance!.GameObject.ActiveInHierarchy);
        // Cast runs through all cells of the grid, and those holding 1 each need one block in the
        // model.
        var cells = StageMgr.Instance.GetReportIslandData(2).Cast<int>().Count(c => c == 1);
        Assert.Equal(cells, UI3DMesh.Instance!.ReportBlockContainer!.ChildCount);
        Assert.All(ShownRows, row => Assert.Equal(0f, row.Transform.LocalScale.X));
        // Long enough for the panel's entrance, the staggered start of two rows and the growth of
        // the last one from scale 0 to 1.
        RunFor(StageUIReporter.WinEntranceTime + 2 * StageUIReporter.RowInterval + ReportItemSlot.AppearTime);
        Assert.Equal("+40 EXP", Report.GetSavedComponent<Text>(StageUIReporter.txt_addEXP)!.Value);
        Assert.All(ShownRows, row => Assert.Equal(1f, row.Transform.LocalScale.X, 3));
        Assert.Equal("+150", RowText(ShownRows[0]));
        Assert.Equal("Textures/icon/100", RowIcon(ShownRows[0]));
        Assert.Equal(2, ShownRows.Count);
    }

    [Fact]
    public void Collecting_pays_the_rows_passes_the_stage_and_goes_back_to_the_menu_with_its_events_in_order()
    {
        EndStage(ReportType.Win);
        RunUntilCredited();
        // The gold is the first reward and the draw from the box the second.
        var box = Report.reportReward!.rewardItems[1];
        var boxBefore = KnapsackCtl.Instance.GetItemNum(box.gameItem!.id);

        Tap(StageUIReporter.btn_winReturn);

        // The draw is random and may itself be gold, in which case the stage's 150 lands in the
        // same holding. A draw of 20 gold, for example, would raise it by 170; any other item
        // rises by its own number.
        var expectedBox = boxBefore + box.num + (box.gameItem.id == GameItem.GoldID ? 150 : 0);
        Assert.Equal(expectedBox, KnapsackCtl.Instance.GetItemNum(box.gameItem.id));
        if (box.gameItem.id != GameItem.GoldID) Assert.Equal(150, KnapsackCtl.Instance.GetGold());
        Assert.True(PlayerDataCtl.Instance.IsPassStage(2));
        Assert.Equal(40, PlayerDataCtl.Instance.GetPlayerXP());
        Assert.Equal(
            [EventKey.StageWinAndShowLevelSlider, EventKey.ReturnToMap, $"{EventKey.GetNewBlock} 2", EventKey.ReflashPlayerData, EventKey.HeroFragmentNumChanged],
            Raised);
        Assert.True(MainContainer.ActiveInHierarchy);
        Assert.False(Report.GameObject.ActiveInHierarchy);
        Assert.Null(Stage.playerIsland);
        Assert.DoesNotContain(Report.cachedReportItemSlots, s => s.GameObject.ActiveSelf);
    }

    [Fact]
    public void Collecting_before_the_experience_has_run_into_the_bar_credits_all_of_it_at_once()
    {
        Stage.StageWin();
        // Waits just for the button, not for the panel to come to rest as EndStage does, because
        // the experience must not have started to run into the bar.
        RunUntil(() => Report.GameObject.ActiveInHierarchy && Shows(StageUIReporter.btn_winReturn), "the report");
        Assert.DoesNotContain(EventKey.StageWinAndShowLevelSlider, Raised);

        Tap(StageUIReporter.btn_winReturn);
        // Time for a late credit to arrive: the total must stay at 40, not grow past it.
        RunFor(3);

        Assert.Equal(40, PlayerDataCtl.Instance.GetPlayerXP());
        Assert.Equal(40, SavedXP());
    }

    [Fact]
    public void A_second_win_reuses_the_rows_of_the_first()
    {
        EndStage(ReportType.Win);
        Tap(StageUIReporter.btn_winReturn);
        // Copied before the second win, so that both the same slots and their order can be
        // compared.
        var first = Report.cachedReportItemSlots.ToList();
        ForgetEvents();
        Stage.StartStage();
        PlayOpening();

        EndStage(ReportType.Win);

        Assert.Equal(3, Stage.currentStageID);
        Assert.Equal(first, Report.cachedReportItemSlots);
        Assert.Equal(first, ShownRows);
    }

    [Fact]
    public void A_stage_left_from_the_pause_menu_before_its_report_opened_gets_no_report()
    {
        // The win comes first, then the quit within the delay, so the report is already due when
        // the stage is left.
        Stage.StageWin();
        Stage.PauseGame();
        PauseWindow.Instance!.QuiteStage();

        RunFor(GameSettingTools.Instance.ShowReportWindowDelay + 1);

        Assert.False(Report.GameObject.ActiveInHierarchy);
        Assert.False(PlayerDataCtl.Instance.IsPassStage(2));
    }

    [Fact]
    public void A_stage_tried_out_in_the_level_editor_opens_no_report()
    {
        // The trial uses the map and number of stage 2, which the player has not passed, so a
        // trial that counted as a real win would show in IsPassStage.
        TrialStage.Instance.Begin(2, StageMgr.Instance.GetStageMap(2)!, []);
        Stage.StageWin();

        RunFor(GameSettingTools.Instance.ShowReportWindowDelay + 1);

        Assert.False(Report.GameObject.ActiveInHierarchy);
        Assert.False(PlayerDataCtl.Instance.IsPassStage(2));
    }

    [Fact]
    public void Crossing_the_rifle_troops_level_shows_their_unlock_card()
    {
        // The 30 points held and the 40 won make 70, which brings the player to level 2, as the
        // level text below confirms.
        PlayerDataCtl.Instance.ChangePlayerXP(30);
        var card = Report.unlockSoldierAnimator!;

        EndStage(ReportType.Win);
        RunUntil(() => card.CurrentStateName == "Unlock", "the unlock card");

        Assert.Equal("Textures/icon/icon_soldier001", Report.unlockSoldierIcon!.Sprite!.Name);
        Assert.Equal("2", Report.GetSavedComponent<Text>(StageUIReporter.txt_levelNum)!.Value);
    }

    [Theory]
    [InlineData(2, "Textures/icon/icon_soldier001")]
    [InlineData(4, "Textures/icon/icon_soldier006")]
    [InlineData(6, "Textures/icon/icon_soldier002")]
    [InlineData(3, null)]
    public void Each_unlock_level_announces_its_own_troop_and_other_levels_nothing(int level, string? icon)
    {
        EndStage(ReportType.Win);
        // Emptied first, so that an icon found afterwards was set by this call, and null for level
        // 3 means that nothing was announced.
        Report.unlockSoldierIcon!.Sprite = null;

        Report.UnlockSoldier(level);
        RunFor(0.2f);

        Assert.Equal(icon, Report.unlockSoldierIcon.Sprite?.Name);
        Assert.Equal(icon != null, Report.unlockSoldierAnimator!.CurrentStateName == "Unlock");
    }

    [Fact]
    public void The_new_block_display_shows_a_cube_per_land_cell_until_its_button_takes_it()
    {
        // The hub has to show the report screen before the report is switched to its GetBlock
        // display.
        WindowBase.Instance!.ShowReportUI();
        Report.ShowReportWindow(ReportType.GetBlock, 2);
        RunFor(0.2f);
        var blocks = Report.Tran_Getblocks!;

        Assert.Equal(StageMgr.Instance.GetReportIslandData(2).Cast<int>().Count(c => c == 1), blocks.ChildCount);
        Tap(StageUIReporter.btn_GetBlock);

        Assert.Equal(0, blocks.ChildCount);
        Assert.False(Report.GameObject.ActiveInHierarchy);
    }
}
