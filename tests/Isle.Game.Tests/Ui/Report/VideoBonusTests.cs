/*
 * Covers the extra reward a player gets for watching a video on the win report. SevenDiamondBonus
 * fixes the content of the bonus box so that the payment is known. Most tests call Collect first,
 * which wins stage 3, returns to the menu and starts stage 101, where the bonus is offered. They
 * then win that stage, press the bonus button and either let the video window run out or close it
 * early.
 */
using System.Text.Json.Nodes;
using Isle.Engine;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Platform;
using Isle.Game.Player;
using Isle.Game.Ui;

namespace Isle.Game.Tests.Ui.Report;

/// <summary>
/// Stage 3 won, or stage 101 (the first from stage 4 on) won, by a player who has passed the
/// stages before; the video plays in the game's own video window. The bonus box holds only 7 diamonds.
/// </summary>
public sealed class VideoBonusTests() : ReportTestBase(SevenDiamondBonus, passedStages: [1, 2])
{
    private static void SevenDiamondBonus(Dictionary<string, JsonNode> tables)
    {
        // The box id is read from the game settings, so the change follows whichever box the
        // settings name.
        var bonusBox = tables["Json/GameSetting/GameSetting"]["ReporeSpecialBoxID"]!.GetValue<int>();
        tables["Json/Treasure"].AsArray().Single(t => t!["id"]!.GetValue<int>() == bonusBox)!["value"] = "50003,1,7";
    }

    [Fact]
    public void The_video_bonus_is_offered_from_stage_4_on()
    {
        EndStage(ReportType.Win);
        Assert.False(Shows(StageUIReporter.btn_ReporterWinSpecialReword));
        Collect();

        // Collect has taken the win of stage 3 and started 101, so this second win is the first
        // that may offer the bonus.
        EndStage(ReportType.Win);

        Assert.Equal(101, Stage.currentStageID);
        Assert.True(Shows(StageUIReporter.btn_ReporterWinSpecialReword));
    }

    [Fact]
    public void A_watched_video_pays_at_once_and_shows_its_rows_after_the_stages_rows()
    {
        Collect();
        EndStage(ReportType.Win);
        // Kept before the video, to show that the stage's own rows stay in front, unchanged and in
        // the same order.
        var normal = ShownRows.ToList();

        Tap(StageUIReporter.btn_ReporterWinSpecialReword);
        // Read after the button is pressed but before the video ends, so the difference of 7 comes
        // from the video.
        var before = Holdings();
        WatchToTheEnd();

        Assert.False(Shows(StageUIReporter.btn_ReporterWinSpecialReword));
        var rows = ShownRows;
        Assert.Equal(normal, rows.Take(normal.Count));
        var bonus = Assert.Single(rows.Skip(normal.Count));
        Assert.Equal(("+7", "Textures/icon/200"), (RowText(bonus), RowIcon(bonus)));
        Assert.All(rows, row => Assert.Equal(row == bonus, row.Transform.Find(ReportItemSlot.BonusBadgeName)!.GameObject.ActiveSelf));
        // Paid before the return button is pressed.
        Assert.Equal(before[GameItem.DiamondID] + 7, KnapsackCtl.Instance.GetDiamond());
    }

    [Fact]
    public void A_video_closed_before_its_end_pays_nothing_and_the_button_stays()
    {
        Collect();
        EndStage(ReportType.Win);
        var rows = ShownRows.Count;
        var before = Holdings();

        Tap(StageUIReporter.btn_ReporterWinSpecialReword);
        // One second leaves the video unfinished. Closing it takes two presses, first close and
        // then give up.
        RunFor(1);
        Tap(VideoWindow, RewardVideoWindow.btn_Close);
        Tap(VideoWindow, RewardVideoWindow.btn_GiveUp);
        RunFor(1);

        Assert.Null(FindVideoWindow());
        Assert.Equal(before, Holdings());
        Assert.True(Shows(StageUIReporter.btn_ReporterWinSpecialReword));
        Assert.Equal(rows, ShownRows.Count);
    }

    [Fact]
    public void The_rows_of_a_win_with_a_video_bonus_serve_the_next_win_without_new_ones()
    {
        Collect();
        EndStage(ReportType.Win);
        Tap(StageUIReporter.btn_ReporterWinSpecialReword);
        WatchToTheEnd();
        // A copy of the list, so that rows added by the next win would show up as a difference.
        var kept = Report.cachedReportItemSlots.ToList();
        Collect();

        EndStage(ReportType.Win);
        Tap(StageUIReporter.btn_ReporterWinSpecialReword);
        WatchToTheEnd();

        Assert.Equal(102, Stage.currentStageID);
        Assert.Equal(kept, Report.cachedReportItemSlots);
    }

    /// <summary>Collects the win on show (stage 3 at first) and starts the next stage up to its puzzle.</summary>
    private void Collect()
    {
        // With no report open the running stage is won first; with one open, that win is the one
        // collected. The recorded events are dropped before the next stage starts.
        if (!Report.GameObject.ActiveInHierarchy) EndStage(ReportType.Win);
        Tap(StageUIReporter.btn_winReturn);
        ForgetEvents();
        Stage.StartStage();
        PlayOpening();
    }

    private static void WatchToTheEnd()
    {
        // Without this check the wait below would succeed at once if no window had opened.
        Assert.NotNull(FindVideoWindow());
        RunUntil(() => FindVideoWindow() == null, "the video to end", maxSeconds: 30);
    }

    private static RewardVideoWindow VideoWindow => FindVideoWindow() ?? throw new InvalidOperationException("no video window is open");

    /// <summary>
    /// Looks for the window among the scene's root objects and passes over one that is no longer
    /// alive, so the result is null once the video has closed.
    /// </summary>
    private static RewardVideoWindow? FindVideoWindow() =>
        Runtime.Scene.Roots.Select(r => r.GetComponent<RewardVideoWindow>()).FirstOrDefault(w => w is { IsAlive: true });

    /// <summary>
    /// Maps the id of each known item to the amount held, so comparing two of these maps shows a
    /// change in any item.
    /// </summary>
    private static Dictionary<int, long> Holdings() =>
        GameItemTools.Instance.gameItems.ToDictionary(i => i.id, i => KnapsackCtl.Instance.GetItemNum(i.id));
}
