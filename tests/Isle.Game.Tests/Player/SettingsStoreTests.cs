/*
 * Runs GameSettingsCtl and ProgressReset against real files in the Datas folder of the test's data
 * path. The controller reads GameSettings.json when its instance is first touched, so a test that
 * plants a file does so before that. The reset tests use plain files and pass the time in, which
 * makes the folder names predictable.
 */
using Isle.Game.Player;

namespace Isle.Game.Tests.Player;

/// <summary>The settings file: damage is kept aside and the defaults take over; the reset moves only progress aside.</summary>
public sealed class SettingsStoreTests : GameTestBase
{
    /// <summary>
    /// xUnit builds the class anew for each case, so every row starts with its own world.
    /// </summary>
    public SettingsStoreTests() => Isle.Testing.TestWorld.Start(Settings);

    private string Saves => Path.Combine(DataPath, "Datas");

    /// <summary>
    /// The rows cover a volume above and below the range, an unsupported language, a window only 10
    /// wide, and text that is not JSON. One bad value rejects the whole file, and all settings fall
    /// back to their defaults.
    /// </summary>
    [Theory]
    [InlineData("{\"MusicVolume\":3}")]
    [InlineData("{\"EffectVolume\":-0.5}")]
    [InlineData("{\"Language\":\"fr\"}")]
    [InlineData("{\"WindowWidth\":10,\"WindowHeight\":960}")]
    [InlineData("not json")]
    public void A_settings_file_the_game_cannot_use_is_kept_aside_and_the_defaults_apply(string content)
    {
        Directory.CreateDirectory(Saves);
        File.WriteAllText(Path.Combine(Saves, "GameSettings.json"), content);

        var settings = GameSettingsCtl.Instance.settings;

        Assert.Equal((1f, 1f, false, GameSettings.Chinese), (settings.MusicVolume, settings.EffectVolume, settings.FullScreen, settings.Language));
        var aside = Assert.Single(Directory.GetFiles(Saves, "GameSettings.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    /// <summary>
    /// Only the first row stores the new size. Full screen and a width of 120 are both ignored,
    /// which leaves the default 540 by 960.
    /// </summary>
    [Theory]
    [InlineData(false, 800, 600, 800, 600)]
    [InlineData(true, 1920, 1080, 540, 960)]
    [InlineData(false, 120, 960, 540, 960)]
    public void The_window_size_is_remembered_unless_full_screen_or_too_small(bool fullScreen, int width, int height, int savedWidth, int savedHeight)
    {
        // Has to come first, because the full-screen flag decides whether the size below is
        // remembered.
        GameSettingsCtl.Instance.SetFullScreen(fullScreen);

        GameSettingsCtl.Instance.RememberWindowSize(width, height);

        // Loads the record through the store, so a size that changed only in the controller's
        // memory would not pass.
        var saved = PlayerDataTools<GameSettings>.Instance.LoadPlayerData(GameSettingsCtl.GameSettingsName)!;
        Assert.Equal((savedWidth, savedHeight), (saved.WindowWidth, saved.WindowHeight));
    }

    [Fact]
    public void A_window_closing_at_its_saved_size_leaves_the_settings_file_as_it_was()
    {
        // Touching the instance creates the settings file, which the read two lines down relies
        // on.
        var settings = GameSettingsCtl.Instance.settings;
        var file = Path.Combine(Saves, "GameSettings.json");
        var before = File.ReadAllText(file);

        GameSettingsCtl.Instance.RememberWindowSize(settings.WindowWidth, settings.WindowHeight);

        Assert.Equal(before, File.ReadAllText(file));
        // Writing the same size again would leave identical text, so the comparison above cannot
        // notice it. The extra .bak file would give it away.
        Assert.False(File.Exists(file + ".bak"), "an unchanged size was written again, turning the file into its own backup");
    }

    [Fact]
    public void The_reset_moves_the_progress_saves_into_a_folder_of_their_own_and_keeps_the_rest()
    {
        Directory.CreateDirectory(Saves);
        // Backups and files already set aside as corrupt count as progress too, so they move along
        // with the saves.
        string[] progress = ["PlayerData.json", "PlayerData.json.bak", "PlayerHeroData.json", "Knapsack.json", "PlayerShopData.json", "Knapsack.json.corrupt-20240101-090000"];
        string[] kept = ["GameSettings.json", "mapdata.json", "PrivacyConsent.json"];
        // Each file contains its own name, so the check after the move also catches contents that
        // were swapped.
        foreach (var name in progress.Concat(kept)) File.WriteAllText(Path.Combine(Saves, name), name);

        var backup = ProgressReset.BackUpAndClear(Saves, new DateTime(2024, 5, 1, 9, 30, 0))!;

        Assert.Equal(Path.Combine(Saves, "reset-20240501-093000"), backup);
        Assert.Equal(progress.Order(), Directory.GetFiles(backup).Select(Path.GetFileName).Order()!);
        Assert.All(progress, name => Assert.Equal(name, File.ReadAllText(Path.Combine(backup, name))));
        // GetFiles does not list folders, so the new reset folder inside Saves does not disturb
        // this comparison.
        Assert.Equal(kept.Order(), Directory.GetFiles(Saves).Select(Path.GetFileName).Order()!);
    }

    /// <summary>
    /// Uses one fixed time for three calls. The second finds its folder name taken and adds "-2",
    /// so the first backup is not overwritten. The third finds no progress files left and returns
    /// null.
    /// </summary>
    [Fact]
    public void A_second_reset_in_the_same_second_gets_a_folder_of_its_own_and_nothing_to_reset_makes_none()
    {
        var now = new DateTime(2024, 5, 1, 9, 30, 0);
        Directory.CreateDirectory(Saves);
        File.WriteAllText(Path.Combine(Saves, "PlayerData.json"), "first");
        ProgressReset.BackUpAndClear(Saves, now);
        File.WriteAllText(Path.Combine(Saves, "PlayerData.json"), "second");

        var second = ProgressReset.BackUpAndClear(Saves, now)!;

        Assert.EndsWith("reset-20240501-093000-2", second);
        Assert.Equal("second", File.ReadAllText(Path.Combine(second, "PlayerData.json")));
        Assert.Null(ProgressReset.BackUpAndClear(Saves, now));
    }
}
