/*
 * Checks what happens when a required table is missing, both inside the test process and in child
 * processes started from a copied build. Each test deletes a JSON file from a copy under DataPath,
 * never from the shared content. The first expects the error screen, the second exit code 1 and a
 * line naming the table.
 */
using Isle.Engine;
using Isle.Engine.Ui;
using Isle.Game.Content.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui;

/// <summary>A table the game cannot start without is missing: the game does not start, and the window says which file is wanted.</summary>
public sealed class StartupErrorTests : GameTestBase
{
    /// <summary>
    /// Paths relative to the content root, without extension: the same text is used to delete the
    /// file, and is expected back from Start and on the screen.
    /// </summary>
    public static TheoryData<string> RequiredTables => new()
    {
        "Json/levelplan", "Json/mapdata", "Json/blockdata", "Json/chapterdata", "Json/Armydata", "Json/monsterdata", "Json/BalancingPoint",
        "Json/GameItems/GameItems", "Json/GameSetting/GameSetting", "Json/userlevel", "Json/hero", "Json/heroStar", "Json/heroLevelCost",
    };

    [Theory]
    [MemberData(nameof(RequiredTables))]
    public void A_missing_required_table_shows_the_error_screen_instead_of_the_game(string table)
    {
        var content = CopyOfContent();
        File.Delete(Path.Combine(content, table + ".json"));
        // Only the content root differs from the usual settings, so the game reads the damaged
        // copy.
        GameReset.Reset(Settings with { ContentRoot = content });

        Assert.Equal([table], GameBootstrap.Start());
        // Gives the error screen frames in which to appear; its alpha must have reached 1 by the
        // check below.
        for (var i = 0; i < 30; i++) StepFrame();

        // No GameCtl object in the scene means the game proper was not started behind the error
        // screen.
        Assert.Null(Runtime.Scene.FindByName("GameCtl"));
        var lines = Runtime.Scene.FindByName("txt_Missing")!.GetComponent<Text>()!;
        Assert.Equal(StartupErrorLayout.MissingLine(table), lines.Value);
        Assert.Equal(1f, Runtime.Scene.FindByName("StartupError")!.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_headless_run_and_the_bot_exit_1_with_one_line_when_the_level_plan_is_missing()
    {
        var binaries = Path.Combine(DataPath, "game");
        // The whole build is copied because the child process takes its content from the folder
        // beside its binaries.
        CopyFolder(AppContext.BaseDirectory, binaries);
        File.Delete(Path.Combine(binaries, "content", "Json", "levelplan.json"));

        // The same failure is expected of a plain headless run and of the autoplaying bot.
        foreach (var run in new[] { new[] { "--headless", "--frames", "30" }, ["--headless", "--autoplay", "--stages", "1"] })
        {
            var (exitCode, output) = GameProcess.RunFrom(binaries, new Dictionary<string, string?>(), [.. run, "--data-dir", Path.Combine(DataPath, "data")]);

            Assert.True(exitCode == 1, $"{string.Join(' ', run)}: exit {exitCode}\n{output}");
            Assert.Contains("the game cannot start: missing or unreadable table Json/levelplan", output);
        }
    }

    private string CopyOfContent()
    {
        var content = Path.Combine(DataPath, "content");
        CopyFolder(Runtime.DefaultContentRoot, content);
        return content;
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders are created first, since File.Copy does not make missing directories; it also
        // throws if the target file exists, so the destination should be fresh.
        Directory.CreateDirectory(to);
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
