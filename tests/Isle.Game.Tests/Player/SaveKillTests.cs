using System.Globalization;
using System.Text.RegularExpressions;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Tests.Player;

/// <summary>
/// Kills the game many times in the middle of its saves (the save soak of the desktop host) and
/// reads every save file back after each kill: each must parse, hold usable values, and hold at
/// least the progress the game had reported as saved.
/// </summary>
public sealed partial class SaveKillTests : GameTestBase
{
    private const int Kills = 24;
    private readonly SaveFolder _saves;

    public SaveKillTests() => _saves = new SaveFolder(DataPath);

    [Fact]
    public void A_soak_that_runs_to_its_end_exits_cleanly_with_every_round_saved()
    {
        using var soak = SoakProcess.Start(DataPath, rounds: 30);
        Assert.True(soak.WaitForExit() == 0, string.Join('\n', soak.Lines));
        Assert.Equal("saved xp=30 gold=30", soak.Lines.Last());
        Assert.Equal(30, ReadBackEverySave().xp);
    }

    [Fact]
    public void Killing_the_game_in_the_middle_of_saves_leaves_every_file_usable_and_keeps_what_was_reported()
    {
        var random = new Random(20250315);
        for (var kill = 0; kill < Kills; kill++)
        {
            (long xp, long gold) reported;
            using (var soak = SoakProcess.Start(DataPath, rounds: 1_000_000))
            {
                // Most kills land amid the rounds of saves; every third one anywhere from start-up on,
                // where the game reads the files the last kill left and may save at once.
                if (kill % 3 == 0)
                {
                    Thread.Sleep(random.Next(100, 500));
                }
                else
                {
                    soak.WaitUntilSaving();
                    Thread.Sleep(random.Next(0, 40));
                }
                soak.Kill();
                reported = LastReported(soak.Lines);
            }

            var (xp, gold) = ReadBackEverySave();
            Assert.True(xp >= reported.xp, $"kill {kill}: {xp} experience on disk, but {reported.xp} was reported saved");
            Assert.True(gold >= reported.gold, $"kill {kill}: {gold} gold on disk, but {reported.gold} was reported saved");
        }
    }

    /// <summary>Reads every save and backup through the store; none may be damaged. Returns the saved experience and gold.</summary>
    private (long xp, long gold) ReadBackEverySave()
    {
        GameReset.Reset(Settings);
        var profile = PlayerDataTools<PlayerData>.Instance.LoadPlayerData("PlayerData");
        var knapsack = PlayerDataTools<List<KnapsackItem>>.Instance.LoadPlayerData("Knapsack");
        Assert.NotNull(PlayerDataTools<PlayerHeroData>.Instance.LoadPlayerData("PlayerHeroData"));
        Assert.NotNull(PlayerDataTools<PlayerShopData>.Instance.LoadPlayerData("PlayerShopData"));
        Assert.NotNull(profile);
        Assert.NotNull(knapsack);
        Assert.Empty(SaveFolder.ErrorLines());
        Assert.Empty(_saves.CorruptFiles());
        AssertBackupUsable<PlayerData>("PlayerData.json");
        AssertBackupUsable<List<KnapsackItem>>("Knapsack.json");
        AssertBackupUsable<PlayerHeroData>("PlayerHeroData.json");
        AssertBackupUsable<PlayerShopData>("PlayerShopData.json");
        return (profile.totalXP, knapsack.Find(item => item.id == 50002)?.num ?? 0);
    }

    private void AssertBackupUsable<T>(string file) where T : class
    {
        var backup = _saves.File(file + ".bak");
        if (!File.Exists(backup)) return;
        var content = SaveFileContent<T>.Read(backup);
        Assert.True(content.IsGood, $"{file}.bak: {content.Damage}");
    }

    private static (long xp, long gold) LastReported(IReadOnlyList<string> lines)
    {
        for (var i = lines.Count - 1; i >= 0; i--)
        {
            var match = SavedLine().Match(lines[i]);
            if (match.Success) return (Number(match.Groups[1]), Number(match.Groups[2]));
        }
        return (0, 0);
    }

    private static long Number(Group group) => long.Parse(group.Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^saved xp=(\d+) gold=(\d+)$")]
    private static partial Regex SavedLine();
}
