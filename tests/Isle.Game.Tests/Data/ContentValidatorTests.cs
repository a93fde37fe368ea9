/*
 * Checks the content validator from two sides: the small campaign must pass, and each named way of
 * breaking it must give a particular problem line. A break edits the fixture in memory,
 * UseCampaign then puts it to use, and ContentValidator.Run returns a report with problems,
 * solution counts and a puzzle curve. RunAndPrint is checked for its result code and printed
 * lines. The last tests run the same validator on the repository's own content, and are skipped
 * while its level plan is absent.
 */
using System.Text.Json.Nodes;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Tests.Data;

public sealed class ContentValidatorTests : TableTestBase
{
    /// <summary>
    /// These paths go to the fixture without an extension, while the expected problem lines name
    /// the same tables with ".json".
    /// </summary>
    private const string Plan = "Json/levelplan";
    private const string Maps = "Json/mapdata";
    private const string Blocks = "Json/blockdata";

    /// <summary>Ways to break the sound campaign, each with the start of the problem line it must cause.</summary>
    private static readonly Dictionary<string, (Action<CampaignFixture> Break, string Expected)> Breaks = new()
    {
        ["unsolvable stage"] = (c => Block(c, 0)["BlockDataList"] = JsonNode.Parse("[[1,1]]"),
            "Json/mapdata.json: m1 blockValue: the blocks cannot cover the outline outside the starting island together"),
        ["block under the starting island"] = (c => Map(c)["initBlock"] = CampaignFixture.Grid([.. CampaignFixture.StartCells, (4, 6)]),
            "Json/mapdata.json: m1 blockValue: the blocks hold 5 cells but the outline outside the starting island has 4"),
        ["block that fits nowhere"] = (c => Block(c, 1)["BlockDataList"] = JsonNode.Parse("[[1,1],[1,0]]"),
            "Json/mapdata.json: m1 blockValue: block 3 fits nowhere on the outline outside the starting island"),
        ["starting island outside the outline"] = (c => Map(c)["initBlock"] = CampaignFixture.Grid([.. CampaignFixture.StartCells, (3, 3)]),
            "Json/mapdata.json: m1 initBlock: the starting island has land outside the outline at (row, column) (3, 3)"),
        ["outline off the frame"] = (c => Map(c)["MapData"] = JsonNode.Parse("[[1,1],[1,1]]"),
            "Json/mapdata.json: m1 MapData: is 2 × 2 cells, not 10 × 10"),
        ["block listed twice"] = (c => Map(c)["blockValue"] = "2,2,3", "Json/mapdata.json: m1 blockValue: block 2 is listed twice"),
        ["the player's island as a block"] = (c => Map(c)["blockValue"] = "1,2,3",
            "Json/mapdata.json: m1 blockValue: block id 1 is the player's own island"),
        ["one block only"] = (c => Map(c)["blockValue"] = "3", "Json/mapdata.json: m1 blockValue: lists 1 block ids; a stage has 2 to 6 blocks"),
        ["more monsters than tiles"] = (c => Block(c, 0)["monster"] = "11,2:12,1", "Json/blockdata.json: 2 monster: 3 monsters stand on 2 tiles"),
        ["malformed monster text"] = (c => Block(c, 0)["monster"] = "11",
            "Json/blockdata.json: 2 monster: \"11\" is not 2 whole numbers joined by ','"),
        ["dangling boss"] = (c => Stage(c)["BossID"] = "99,1", "Json/levelplan.json: 101 BossID: monster 99 is not in Json/monsterdata.json"),
        ["dangling map"] = (c => Stage(c)["MapDataId"] = "m9", "Json/levelplan.json: 101 MapDataId: map \"m9\" is not in Json/mapdata.json"),
        ["dangling reward box"] = (c => Stage(c)["item"] = 999, "Json/levelplan.json: 101 item: treasure 999 is not in Json/Treasure.json"),
        ["dangling army of a taken monster"] = (c => c.First("Json/monsterdata")["ChangeSoldierID"] = 5,
            "Json/monsterdata.json: 11 ChangeSoldierID: army 5 is not in Json/Armydata.json"),
        ["dangling army icon"] = (c => c.First("Json/Armydata")["iconID"] = 8, "Json/Armydata.json: 1 iconID: game item 8 is not in Json/GameItems/GameItems.json"),
        ["dangling hero skill"] = (c => c.First("Json/hero")["skill2"] = 9, "Json/hero.json: 1 skill2: skill 9 is not in Json/HeroSkill.json"),
        ["dangling boss island part"] = (c => c.First("Json/Stage/StageBossIslandData")["breadableItemID"] = 7,
            "Json/Stage/StageBossIslandData.json: 1 breadableItemID: game item 7 is not in Json/GameItems/GameItems.json"),
        ["dangling chapter award"] = (c => c.First("Json/chapterdata")["Award"] = 5, "Json/chapterdata.json: 1 Award: treasure 5 is not in Json/Treasure.json"),
        ["dangling box content"] = (c => c.First("Json/Treasure")["value"] = "50002,1,10;40404,1,1",
            "Json/Treasure.json: 900 value: game item 40404 is not in Json/GameItems/GameItems.json"),
        ["dangling settings box"] = (c => c.Settings["AdsBoxID"] = 77, "Json/GameSetting/GameSetting.json: GameSetting AdsBoxID: treasure 77 is not in Json/Treasure.json"),
        ["missing picture piece"] = (c => Stage(c)["patch"] = 4, "Json/levelplan.json: 101 patch: picture piece 4 is in no chapter's file under Json/chapter/"),
        ["balance point without green"] = (c => c.Table("Json/BalancingPoint").RemoveAt(2),
            "Json/levelplan.json: 101 BalancingPointID: balance point 1 has no green record in Json/BalancingPoint.json"),
        ["stage without boss"] = (c => Stage(c)["BossID"] = "", "Json/levelplan.json: 101 BossID: the stage has no boss"),
        ["boss island without monsters"] = (c => Stage(c)["monsterID"] = ";", "Json/levelplan.json: 101 monsterID: the boss island has no monsters"),
        ["more recruits than the row has buttons"] = (c => Stage(c)["creatarmyIDS"] = "1,1,1,1",
            "Json/levelplan.json: 101 creatarmyIDS: 4 recruits; the recruit row has 3 buttons"),
        ["stage without experience"] = (c => Stage(c)["xp"] = 0, "Json/levelplan.json: 101 xp: the stage pays 0 experience"),
        ["box that cannot yield num rewards"] = (c => c.First("Json/Treasure")["num"] = 3,
            "Json/Treasure.json: 900 num: the box promises 3 different rewards but can yield only 2"),
        ["box with the same reward twice"] = (c =>
            {
                // Both entries name item 50002, with weights 1 and 4, so the box has two entries
                // but only one distinct reward.
                c.First("Json/Treasure")["value"] = "50002,1,10;50002,4,10";
                // The fixture's box promises 1 reward, which a single item could satisfy; only
                // with 2 does the repeat become a problem.
                c.First("Json/Treasure")["num"] = 2;
            },
            "Json/Treasure.json: 900 num: the box promises 2 different rewards but can yield only 1"),
        ["box with a negative weight"] = (c => c.First("Json/Treasure")["value"] = "50002,-1,10;50003,1,5",
            "Json/Treasure.json: 900 value: game item 50002 has the negative weight -1"),
        ["box whose weights add up to nothing"] = (c => c.First("Json/Treasure")["value"] = "50002,0,10;50003,0,5",
            "Json/Treasure.json: 900 value: the weights add up to nothing"),
        ["missing piece name"] = (c => c.First("Json/mode")["data"]!.AsArray().RemoveAt(5), "Json/mode.json: lt data: has no piece name for the mask 5"),
        ["no coming-soon chapter"] = (c => c.Table("Json/chapterdata").RemoveAt(1),
            "Json/chapterdata.json: has no chapter 2 to follow the last chapter with stages"),
        ["text the font lacks"] = (c => Map(c)["name"] = "龘 Landing", "Json/mapdata.json: m1 name: \"龘\" of \"龘 Landing\" is not in the font's characters"),
        ["table text without English"] = (c => Map(c)["name"] = "海盗头目之岛",
            "Json/mapdata.json: m1 name: \"海盗头目之岛\" has no English line in Texts/en.json"),
        ["missing English text table"] = (c => c.RemoveFile("Texts/en"), "Texts/en.json: is missing or empty: every text is shown in Chinese"),
        ["unreadable English text table"] = (c => c.SetText("Texts/en", "{\"海盗\": 3}"), "Texts/en.json: does not parse as one object of"),
        ["unreadable table"] = (c => c.SetText("Json/hero", "[{\"id\":"), "Json/hero.json: could not be read: "),
        ["missing table"] = (c => c.RemoveFile("Json/shop"), "Json/shop.json: is missing or empty"),
        ["a syntax error's place"] = (c => c.SetText("Json/hero", "[\n {\"id\": }]"), "Json/hero.json: could not be read: line 2, column 9: "),
        ["a value of the wrong kind"] = (c => c.SetText("Json/hero", "[\n  {\"id\": 1,\n   \"HP\": \"lots\"}\n]"),
            "Json/hero.json: 1 HP: could not be read at line 3, column 10: The JSON value could not be converted"),
        ["stage id given twice"] = (c => c.Table(Plan).Add(Stage(c).DeepClone()), "Json/levelplan.json: 101 id: is the id of 2 records"),
        ["block id given twice"] = (c => Block(c, 1)["id"] = 2, "Json/blockdata.json: 2 id: is the id of 2 records"),
        ["chapter id given twice"] = (c => c.Table("Json/chapterdata")[1]!["id"] = 1, "Json/chapterdata.json: 1 id: is the id of 2 records"),
        ["empty level plan"] = (c => c.Table(Plan).Clear(), "Json/levelplan.json: has no stages"),
        ["monster that cannot die"] = (c => c.First("Json/monsterdata")["HP"] = 0, "Json/monsterdata.json: 11 HP: is 0; it must be above 0"),
        ["army that never attacks"] = (c => c.First("Json/Armydata")["AttackSpeed"] = 0, "Json/Armydata.json: 1 AttackSpeed: is 0; it must be above 0"),
        ["no place in the line-up"] = (c => c.Settings["MaxHeroNum"] = 0, "Json/GameSetting/GameSetting.json: GameSetting MaxHeroNum: is 0; it must be 1 or more"),
        ["negative delay"] = (c => c.Settings["WarningDelay"] = -1, "Json/GameSetting/GameSetting.json: GameSetting WarningDelay: is -1; it must be 0 or more"),
        ["more starting soldiers than tiles"] = (c => c.First("Json/BalancingPoint")["PlotList"] = JsonNode.Parse("[\"1:5\"]"),
            "Json/levelplan.json: 101 BalancingPointID: balance record 1 drops 5 soldiers onto a starting island of 4 tiles"),
        ["missing font file"] = (c => c.FontFile = null, "Fonts/IsleSans.ttf: cannot be read: "),
        ["font file that is no font"] = (c => c.FontFile = "not a font"u8.ToArray(), "Fonts/IsleSans.ttf: is not a TrueType or OpenType font"),
    };

    /// <summary>
    /// Only the names are passed as test data, because delegates cannot be shown or stored as test
    /// case names; the test looks the rest up in Breaks.
    /// </summary>
    public static TheoryData<string> BreakNames => new(Breaks.Keys);

    [Fact]
    public void The_sound_campaign_passes_with_one_solution()
    {
        UseCampaign();
        var report = ContentValidator.Run();
        Assert.True(report.IsSound, string.Join("\n", report.Problems));
        // The numbers count table rows: one stage, two chapters including the coming-soon one, and
        // two blocks.
        Assert.Equal("content ok: 1 stages, 2 chapters, 2 blocks", report.Summary);
        Assert.Equal(1, report.SolutionsByStage[101]);
        // The values are stage 101, chapter 1, 5 cells, 2 blocks, 1 extra place and 0 look-alike
        // pairs. The column of two fits column 6 at rows 4-5 or 5-6 and the row of three fits
        // once: 3 places for 2 blocks leave 1 extra.
        Assert.Equal([new StagePuzzle(101, 1, 5, 2, 1, 0)], report.PuzzleCurve);
    }

    /// <summary>
    /// A new case needs only an entry in Breaks. Its edit should disturb as little else as
    /// possible: the unsolvable stage, for instance, lays block 2 flat, which keeps the total at 5
    /// cells and still lets each block fit by itself, so only the joint cover fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(BreakNames))]
    public void Each_kind_of_broken_content_is_reported(string breakName)
    {
        var (breakIt, expected) = Breaks[breakName];
        // The edit has to come before UseCampaign, as later changes to the fixture would not reach
        // the tables being checked.
        breakIt(Campaign);
        UseCampaign();
        var lines = ContentValidator.Run().Problems.Select(p => p.ToString()).ToList();
        Assert.True(lines.Any(l => l.StartsWith(expected, StringComparison.Ordinal)),
            $"expected a line starting \"{expected}\", got:\n{string.Join("\n", lines)}");
    }

    [Fact]
    public void The_printed_check_gives_the_problems_and_fails()
    {
        Stage(Campaign)["item"] = 999;
        UseCampaign();
        var output = new StringWriter();
        Assert.Equal(1, ContentValidator.RunAndPrint(output));
        // The whole output is compared, so this one break must cause exactly one problem, and
        // neither puzzle curve nor summary may follow it.
        Assert.Equal(["Json/levelplan.json: 101 item: treasure 999 is not in Json/Treasure.json"], Lines(output));
    }

    [Fact]
    public void The_printed_check_of_sound_content_gives_the_puzzle_curve_then_the_summary()
    {
        UseCampaign();
        var output = new StringWriter();
        Assert.Equal(0, ContentValidator.RunAndPrint(output));
        // Stages come first, then chapters, then the summary. Chapter 1 has a single stage, so its
        // lowest and highest extra places are both 1; chapter 2 has no stages and gets no line.
        Assert.Equal(
            [
                "stage 101: 5 cells, 2 blocks, 1 extra places, 0 look-alike pairs",
                "chapter 1: extra places 1 (from 1 to 1)",
                "content ok: 1 stages, 2 chapters, 2 blocks",
            ],
            Lines(output));
    }

    [SkippableFact]
    public void The_campaign_content_is_sound()
    {
        var report = CheckCampaign();
        Assert.True(report.IsSound, string.Join("\n", report.Problems));
        // StageMgr is read after CheckCampaign, whose restart decides which tables it holds. An
        // empty stage list would pass this line, but the report already counts it as a problem
        // above.
        Assert.All(StageMgr.Instance.levelplanItems, stage => Assert.True(report.SolutionsByStage[stage.id] > 0));
    }

    [SkippableFact]
    public void The_campaign_puzzles_rise_through_each_chapter_to_its_finale()
    {
        // Stages with chapter 0 or below take no part in the curve. The order of the report is
        // kept, and the checks below rely on it as the order of play.
        var campaign = CheckCampaign().PuzzleCurve.Where(s => s.Chapter > 0).ToList();
        // Only the first two stages of the whole campaign are exempt, not the first two of each
        // chapter.
        foreach (var stage in campaign.Skip(2))
            Assert.True(stage is { ExtraPlaces: > 0, LookAlikePairs: > 0 }, $"{stage}: a block must fit elsewhere and two blocks look alike");
        // GroupBy keeps chapters in order of first appearance and stages in their order within
        // them, so the first and last entries are a chapter's opening and finale.
        var chapters = campaign.GroupBy(s => s.Chapter).Select(g => g.ToList()).ToList();
        foreach (var stages in chapters)
        {
            // Starts at 1 because the opening stage has no earlier stage to be measured against.
            for (var k = 1; k < stages.Count; k++)
            {
                // The measure is the hardest stage so far, not the one just before, so several
                // small drops in a row cannot add up to a large one. After extra places of 5 and
                // 8, a stage with 5 passes and one with 4 fails.
                var hardestBefore = stages.Take(k).Max(s => s.ExtraPlaces);
                Assert.True(stages[k].ExtraPlaces >= hardestBefore - BreatherDip, $"{stages[k]} drops more than {BreatherDip} below {hardestBefore}");
            }
            var finale = stages[^1];
            // Only strictly harder stages count, so ties do not harm the finale, and up to two
            // stages may exceed it. A chapter of three stages or fewer therefore passes whatever
            // its values.
            Assert.True(stages.Count(s => s.ExtraPlaces > finale.ExtraPlaces) < 3, $"{finale} is not among the three hardest of its chapter");
        }
        // Starts with the second chapter, as the first has no finale before it. An opening equal
        // to the previous finale fails, because the comparison is strict.
        for (var c = 1; c < chapters.Count; c++)
            Assert.True(chapters[c][0].ExtraPlaces < chapters[c - 1][^1].ExtraPlaces, $"{chapters[c][0]} must open easier than {chapters[c - 1][^1]}");
    }

    /// <summary>How far a breather stage may fall below the hardest stage before it in its chapter.</summary>
    private const int BreatherDip = 3;

    /// <summary>
    /// Restarts the game on the repository's content folder instead of the fixture's, then returns
    /// the report. Tests calling it need SkippableFact, since a plain Fact would show the skip as a
    /// failure.
    /// </summary>
    private ContentReport CheckCampaign()
    {
        var content = Path.Combine(RepoRoot(), "content");
        // Tested before the restart, so a missing level plan ends the test as skipped and not with
        // a list of missing tables.
        Skip.IfNot(File.Exists(Path.Combine(content, "Json", "levelplan.json")),
            "content/Json/levelplan.json is not in the repository yet: the campaign's tables are still being written");
        GameReset.Reset(Settings with { ContentRoot = content });
        return ContentValidator.Run();
    }

    /// <summary>
    /// Returns the live row of stage 101, so assigning to its fields changes what the fixture
    /// writes.
    /// </summary>
    private static JsonObject Stage(CampaignFixture c) => c.First(Plan);

    private static JsonObject Map(CampaignFixture c) => c.First(Maps);

    /// <summary>
    /// The index is the row's position and not the block's id: 0 is block 2, the column of two, and
    /// 1 is block 3, the row of three.
    /// </summary>
    private static JsonObject Block(CampaignFixture c, int index) => c.Table(Blocks)[index]!.AsObject();

    /// <summary>
    /// Trimming also removes the carriage return that Windows line ends leave after the split, so
    /// the expected lines are the same on each platform. Blank lines and indentation are thereby
    /// not checked.
    /// </summary>
    private static string[] Lines(StringWriter output) => output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static string RepoRoot()
    {
        // Climbs from the test binaries towards the drive root and stops at the nearest folder
        // holding the solution file, so the depth of the build output does not matter. Parent is
        // null at the root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "IsleSiege.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository root (IsleSiege.slnx) was not found above the test binaries");
    }
}
