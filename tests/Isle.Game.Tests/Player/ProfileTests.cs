/*
 * Checks the player's profile: passed stages and chapters, guides, boxes and experience, and how
 * they survive a restart or a damaged file. The constructor writes small tables for stages,
 * chapters and levels, and the tests work out the expected answers from those. The profile is
 * loaded on first use, so a test can still write PlayerData.json or replace a table before it
 * touches Profile. Restart drops what is in memory, and later answers then come from the save.
 */
using Isle.Game.Player;

namespace Isle.Game.Tests.Player;

public sealed class ProfileTests : PlayerTestBase
{
    /// <summary>
    /// Compared as exact text, so the names and order of the fields count; a field added to the
    /// profile has to be added here too.
    /// </summary>
    private const string EmptyProfile = """{"chapterData":{},"stageData":{},"passGuides":{},"totalXP":0,"isFirstHaveHeroLose":false,"getChapterBox":{}}""";

    public ProfileTests()
    {
        // The tutorial chapter 0 (stages 1-3), chapter 1 (101-102), and chapter 2 still to come, without stages.
        WriteResource("Json/levelplan", """
            [{"id":1,"Chapter":0},{"id":2,"Chapter":0},{"id":3,"Chapter":0},{"id":101,"Chapter":1},{"id":102,"Chapter":1}]
            """);
        WriteResource("Json/monsterdata", "[]");
        WriteChapters(0, 1, 2);
        WriteResource("Json/userlevel", """[{"id":1,"level":1,"xp":100},{"id":2,"level":2,"xp":200},{"id":3,"level":3,"xp":300}]""");
    }

    private static PlayerDataCtl Profile => PlayerDataCtl.Instance;

    [Fact]
    public void A_first_start_creates_the_profile_with_four_empty_maps()
    {
        // Asking for the next stage creates the profile and writes its file.
        Assert.Equal(1, Profile.GetNextStageID());
        Assert.Equal(EmptyProfile, Saves.Read("PlayerData.json"));
    }

    /// <summary>
    /// Progress is the passed share of the current chapter's stages: stage 1 of three gives 1/3,
    /// and after 1, 2 and 3 the count starts again at 0 of 2 in chapter 1. In the last row chapter
    /// 2 is current but has no stages, so progress is 0 and the next stage is int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1, 0, 1, 0f)]
    [InlineData(new[] { 1 }, 2, 0, 1, 1f / 3)]
    [InlineData(new[] { 1, 2, 3 }, 101, 1, 2, 0f)] // the tutorial's last stage passes chapter 0
    [InlineData(new[] { 1, 2, 3, 101 }, 102, 1, 2, 0.5f)]
    [InlineData(new[] { 1, 2, 3, 101, 102 }, int.MaxValue, 2, 2, 0f)] // the end of the campaign: no next stage
    public void The_next_stage_and_chapter_follow_the_passed_stages(int[] passed, int nextStage, int chapter, int nextChapter, float progress)
    {
        foreach (var stage in passed) Profile.PassStage(stage);
        Restart();

        Assert.Equal(nextStage, Profile.GetNextStageID());
        Assert.Equal(chapter, Profile.GetCurrentPassMaxChapter());
        Assert.Equal(nextChapter, Profile.GetNextChapter());
        Assert.Equal(progress, Profile.GetChapterStageProgres(), 5);
    }

    [Fact]
    public void Only_a_chapters_last_stage_passes_the_chapter()
    {
        // 102 ends chapter 1, so 101 passes no chapter, while 3 passes chapter 0 although stages 1
        // and 2 were skipped. The stage list keeps the order of passing, yet the current stage is
        // 101 and not the later 3.
        Profile.PassStage(101);
        Profile.PassStage(3);

        Assert.Equal([0], Profile.GetAllChapters());
        Assert.Equal([101, 3], Profile.GetAllStages());
        Assert.Equal(101, Profile.GetCurrentStage());
        Assert.Equal([101], Profile.GetChapterPassedStage(1));
        Assert.Equal(1, Profile.GetPassStageNumInChapter(1));
    }

    [Fact]
    public void With_the_last_chapter_passed_the_current_chapter_stays_the_last()
    {
        // Replaces the chapter table by one without chapter 2; the restart makes the game read it.
        WriteChapters(0, 1);
        Restart();
        foreach (var stage in new[] { 1, 2, 3, 101, 102 }) Profile.PassStage(stage);

        Assert.Equal(1, Profile.GetCurrentPassMaxChapter());
        Assert.Equal(1, Profile.GetNextChapter());
        Assert.Equal(int.MaxValue, Profile.GetNextStageID());
    }

    [Fact]
    public void Guides_boxes_experience_and_the_tutorial_flag_are_kept()
    {
        Profile.PassGuide(4);
        Profile.GetChapterBox(1);
        Profile.ChangePlayerXP(150);
        Profile.ChangeFirstHaveHeroLose();

        Restart();
        Assert.True(Profile.IsPassGuide(4));
        Assert.False(Profile.IsPassGuide(5));
        Assert.True(Profile.IsGetChapterBox(1));
        Assert.False(Profile.IsGetChapterBox(0));
        Assert.True(Profile.IsFirstHaveHeroLose());
        Assert.Equal(150, Profile.GetPlayerXP());
        // The xp column is the cost of one level, not a running total: 150 pays the 100 of level
        // 1, and the 50 left are a quarter of the 200 for level 2.
        Assert.Equal(2, Profile.GetPlayerLevel());
        Assert.Equal(0.25f, Profile.GetPlayerLevelUpProgress());
    }

    [Fact]
    public void A_map_missing_from_an_older_file_starts_empty_and_the_file_waits_for_the_next_change()
    {
        Saves.Write("PlayerData.json", """{"stageData":{"1":true},"totalXP":7}""");

        Assert.Equal(2, Profile.GetNextStageID());
        Assert.False(Profile.IsPassChapter(0));
        Assert.False(Profile.IsPassGuide(1));
        // Loading alone leaves the old text untouched; the next change writes the full set of
        // fields.
        Assert.Equal("""{"stageData":{"1":true},"totalXP":7}""", Saves.Read("PlayerData.json"));

        Profile.PassGuide(1);
        Assert.Equal("""{"chapterData":{},"stageData":{"1":true},"passGuides":{"1":true},"totalXP":7,"isFirstHaveHeroLose":false,"getChapterBox":{}}""", Saves.Read("PlayerData.json"));
    }

    [Fact]
    public void A_corrupt_profile_is_kept_aside_and_the_game_goes_on_from_its_backup()
    {
        Profile.PassStage(1);
        Profile.PassStage(2);
        // The backup lags one save behind, so it holds stage 1 without stage 2, and the next stage
        // after the restart is 2 rather than 3.
        Saves.Write("PlayerData.json", """{"stageData":{"1":true,"2":tr""");

        Restart();

        Assert.Equal(2, Profile.GetNextStageID());
        Assert.Single(Saves.CorruptFiles());
        Assert.Contains("continuing from its backup", Assert.Single(SaveFolder.ErrorLines()));
    }

    private void WriteChapters(params int[] ids) =>
        WriteResource("Json/chapterdata", "[" + string.Join(",", ids.Select(id => $$"""{"id":{{id}},"name":"第{{id}}章","BlockData":"c{{id}}"}""")) + "]");
}
