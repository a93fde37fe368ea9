/*
 * Checks how a win's experience runs through several levels, using small level tables so that the
 * sums can be followed by hand. Levels100To300 changes the content before the base class starts
 * the stage. The first test then samples the level text, the saved profile and the bar after
 * single frames, and the second looks at the rows and the final holdings.
 */
using System.Text.Json.Nodes;
using Isle.Engine.Ui;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Ui;

namespace Isle.Game.Tests.Ui.Report;

/// <summary>
/// Levels of 100, 200 and 300 points; stage 2 pays 400 experience, no gold and nothing from its
/// box; the player has passed stage 1 and holds 50 points.
/// </summary>
public sealed class ExperienceReportTests() : ReportTestBase(Levels100To300, passedStages: 1)
{
    private static void Levels100To300(Dictionary<string, JsonNode> tables)
    {
        tables["Json/userlevel"] = JsonNode.Parse("""[{"id":1,"level":1,"xp":100},{"id":2,"level":2,"xp":200},{"id":3,"level":3,"xp":300}]""")!;
        var stage2 = tables["Json/levelplan"].AsArray().Single(s => s!["id"]!.GetValue<int>() == 2)!;
        stage2["xp"] = 400;
        stage2["coin"] = 0;
        stage2["item"] = 0;
    }

    /// <summary>
    /// The 50 points held and the 400 won make 450. Level 1 is full at 100 and level 2 at 100 + 200
    /// = 300, which gives the saves 100, 300 and 450. The last 150 of level 3's 300 points leave
    /// the bar at 0.5.
    /// </summary>
    [Fact]
    public void The_bar_fills_level_by_level_and_the_profile_is_saved_once_per_level_and_once_for_the_rest()
    {
        PlayerDataCtl.Instance.ChangePlayerXP(50);
        var levelTexts = new List<string>();
        var saves = new List<long>();
        var bar = new List<float>();

        EndStage(ReportType.Win);
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            StepFrame();
            var level = Report.GetSavedComponent<Text>(StageUIReporter.txt_levelNum)!.Value;
            if (levelTexts.Count == 0 || levelTexts[^1] != level) levelTexts.Add(level);
            // Before the first new save the file still holds the 50 points given above, so that is
            // the value to compare with.
            if (SavedXP() != (saves.Count == 0 ? 50 : saves[^1])) saves.Add(SavedXP());
            bar.Add(Report.levelSlider!.Value);
        }

        Assert.Equal(["1", "2", "3"], levelTexts);
        Assert.Equal([100L, 300, 450], saves);
        Assert.Equal(0.5f, Report.levelSlider!.Value, 4);
        // Full, then empty again: twice.
        Assert.Equal(2, bar.Zip(bar.Skip(1)).Count(step => step.First > 0.999f && step.Second == 0f));
        Assert.Equal(450, PlayerDataCtl.Instance.GetPlayerXP());
    }

    [Fact]
    public void A_win_with_no_gold_and_an_empty_draw_shows_no_rows_and_pays_only_experience()
    {
        EndStage(ReportType.Win);
        RunUntilCredited();

        Assert.Empty(ShownRows);
        Tap(StageUIReporter.btn_winReturn);

        Assert.Equal(400, PlayerDataCtl.Instance.GetPlayerXP());
        Assert.Equal(0, KnapsackCtl.Instance.GetGold());
        Assert.True(PlayerDataCtl.Instance.IsPassStage(2));
    }
}
