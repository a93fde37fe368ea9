using Isle.Engine.Input;
using Isle.Game.Autoplay;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Tests.Autoplay;

/// <summary>The bot plays the tutorial chapter and the start of chapter 1 headless, as the command line runs it.</summary>
public sealed class AutoplayBotTests : GameTestBase
{
    private static readonly int[] Opening = [1, 2, 3, 101, 102];

    [Fact]
    public void The_bot_plays_each_stage_to_its_end_and_the_profile_keeps_the_wins()
    {
        List<int> levelled = [];
        var (bot, lines) = Play(seed: 7, watch: () => levelled = Isle.Testing.EventRecorder.Values<int>(EventKey.UpgradeHero));

        Assert.Null(bot.Error);
        Assert.Equal(Opening, bot.Stages.Select(s => s.StageID));
        Assert.All(bot.Stages, stage => Assert.NotNull(stage.Outcome));
        Assert.All(bot.Stages, stage => Assert.True(stage.Drops >= 2, $"stage {stage.StageID}: {stage.Drops} drops"));
        Assert.All(bot.Stages.Where(s => s.Won), stage => Assert.True(PlayerDataCtl.Instance.IsPassStage(stage.StageID)));
        // The tutorial is meant to be won on the first try.
        Assert.All(bot.Stages.Take(3), stage => Assert.True(stage.Won, $"stage {stage.StageID} was lost"));
        // The tutorial chapter's box is collected on the stage select before chapter 1 begins.
        Assert.True(PlayerDataCtl.Instance.IsGetChapterBox(0));
        // Stages 101 and 102 offer the video bonus; the seed has the bot watch one of them.
        Assert.Contains(bot.Stages, stage => stage.VideoBonus);
        Assert.Matches(@"^stage 1: win in \d+\.\ds game time \(boss fight \d+\.\ds\), 2 drops, \d+ recruits, \d+ skills$", lines[0]);
        Assert.Equal($"autoplay: {bot.Won} won, {bot.Lost} lost of 5", lines[^1]);
        // Its gold went on the hero it was given, through the hero screen's upgrade button.
        Assert.Contains(HeroCoach.GuideHeroID, levelled);
        Assert.Equal(levelled.Count(id => id == HeroCoach.GuideHeroID) + 1, PlayerHeroDataCtl.Instance.GetHeroLevel(HeroCoach.GuideHeroID));
    }

    [Fact]
    public void The_same_seed_plays_the_same_stages()
    {
        var first = Play(seed: 3, stages: 3).Lines;
        var second = Play(seed: 3, stages: 3, Path.Combine(DataPath, "again")).Lines;

        Assert.Equal(first, second);
    }

    /// <summary>A new player's game (in its own data folder) with the bot at the pointer, run headless until the bot has finished.</summary>
    private (AutoplayBot Bot, List<string> Lines) Play(int seed, int stages = 5, string? dataPath = null, Action? watch = null)
    {
        HeadlessStart.World(Settings with { DataPath = dataPath ?? DataPath, Seed = seed }, new DateTime(2024, 5, 1, 9, 0, 0));
        var output = new StringWriter();
        GameBootstrap.Start();
        watch?.Invoke();
        var bot = AutoplayBot.Begin(new ScriptedInput(), stages, output);
        Isle.Testing.Play.Until(() => bot.IsFinished, "the bot to finish", maxSeconds: 20 * 60);
        return (bot, output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries).ToList());
    }
}
