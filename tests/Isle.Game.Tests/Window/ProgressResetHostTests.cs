using System.Text.Json.Nodes;
using Isle.Engine.Rendering.Raylib;
using Isle.Game.Player;

namespace Isle.Game.Tests.Window;

/// <summary>
/// The reset of progress through the real host, headless and in the window (child processes): a
/// player who has won a stage presses the settings' reset and confirms it; the host moves the old
/// saves into "Datas/reset-DATE-TIME" untouched, keeps the settings, and starts a new player in the
/// same run.
/// </summary>
public sealed class ProgressResetHostTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("isle-reset-").FullName;

    private string Saves => Path.Combine(_data, "Datas");

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_confirmed_reset_keeps_the_old_saves_aside_and_starts_a_new_player(bool headless)
    {
        Skip.If(!headless && !HasDisplay(), "needs a display (DISPLAY or WAYLAND_DISPLAY); run the tests under xvfb-run");
        var (played, playOutput) = GameProcess.Run("--headless", "--autoplay", "--stages", "1", "--data-dir", _data, "--seed", "2");
        Assert.True(played == 0, playOutput);
        var oldProfile = File.ReadAllText(Path.Combine(Saves, "PlayerData.json"));
        Assert.NotEmpty(WonStages(oldProfile));
        var settings = File.ReadAllText(Path.Combine(Saves, "GameSettings.json"));
        var shot = Path.Combine(_data, "after.png");

        string[] reset = ["--preview", "reset", "--frames", "400", "--data-dir", _data, "--seed", "2"];
        var (exitCode, output) = GameProcess.Run(headless ? ["--headless", .. reset] : [.. reset, "--screenshot", shot]);

        Assert.True(exitCode == 0, $"the game exited with {exitCode}:\n{output}");
        var backup = Assert.Single(Directory.GetDirectories(Saves, "reset-*"));
        Assert.Contains($"progress reset: the old saves are kept in {backup}", output);
        Assert.Equal(oldProfile, File.ReadAllText(Path.Combine(backup, "PlayerData.json")));
        foreach (var save in ProgressReset.ProgressSaves) Assert.True(File.Exists(Path.Combine(backup, save + ".json")), $"{save} was not kept aside");
        Assert.Equal(settings, File.ReadAllText(Path.Combine(Saves, "GameSettings.json")));
        // The profile in the saves folder is the one the fresh start wrote: nothing won yet.
        Assert.Empty(WonStages(File.ReadAllText(Path.Combine(Saves, "PlayerData.json"))));
        if (!headless) AssertShowsTheFirstStage(shot);
    }

    /// <summary>A new player goes straight into the first stage: its sea fills most of the picture, with islands on it.</summary>
    private static void AssertShowsTheFirstStage(string shot)
    {
        var (width, height, pixels) = ImageFile.Load(shot);
        var sea = pixels.Count(p => p.B > p.R * 1.5f && p.B > 0.5f);
        Assert.True(sea > width * height / 2, $"only {sea} sea-coloured pixels: the fresh start is not in its first stage");
        var land = pixels.Count(p => p.G > 0.6f && p.G > p.R * 1.2f && p.G > p.B * 1.5f);
        Assert.True(land > width * height / 200, $"only {land} grass-coloured pixels: no island in the picture");
    }

    private static IEnumerable<string> WonStages(string profile) =>
        JsonNode.Parse(profile)!["stageData"]!.AsObject().Select(stage => stage.Key);

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public void Dispose() => Directory.Delete(_data, recursive: true);
}
