/*
 * Checks how the desktop host answers unusable paths, at two levels. Names that are wrong in
 * themselves are tried on HostOptions.Parse in this process. Paths that fail only when used are
 * tried by starting the game through GameProcess and reading its exit code and output.
 */
using Isle.Desktop;

namespace Isle.Game.Tests.Desktop;

/// <summary>
/// Paths the game cannot use get one clear line and a non-zero exit, never a stack trace: a bad
/// name is an option mistake (exit 2), a folder or file that cannot be written is a failed run (exit 1).
/// </summary>
public sealed class BadPathTests : IDisposable
{
    /// <summary>
    /// At 300 characters, the name is over the 255-byte limit quoted in the expected message.
    /// </summary>
    private static readonly string LongName = new('x', 300);
    /// <summary>
    /// xUnit builds a new instance for each case, so each one gets its own folder, and Dispose
    /// removes it.
    /// </summary>
    private readonly string _work = Directory.CreateTempSubdirectory("isle-paths-").FullName;

    public static TheoryData<string, string[]> BadNames => new()
    {
        { "--data-dir needs a folder", ["--data-dir", ""] },
        { "longer than 255 bytes", ["--data-dir", "/tmp/" + LongName] },
        { "that is a folder", ["--screenshot", Path.GetTempPath()] },
        { "ending in .png", ["--screenshot", "shot"] },
        { "ending in .png", ["--screenshot", "shot.jpeg"] },
        { "longer than 255 bytes", ["--screenshot", LongName + ".png"] },
    };

    [Theory]
    [MemberData(nameof(BadNames))]
    public void A_path_with_an_unusable_name_is_an_option_mistake(string expected, string[] args)
    {
        Assert.Null(HostOptions.Parse(args, out var error));
        Assert.Contains(expected, error);
    }

    public static TheoryData<string> UnusableDataFolders => new() { "a file", "under a file", "/dev/null", "unwritable", "home" };

    [Theory]
    [MemberData(nameof(UnusableDataFolders))]
    public void An_unusable_data_folder_is_one_line_and_exit_1(string kind)
    {
        var file = Path.Combine(_work, "file");
        File.WriteAllText(file, "not a folder");
        var environment = new Dictionary<string, string?>();
        var args = new List<string> { "--headless", "--frames", "1" };
        switch (kind)
        {
            case "home":
                // No --data-dir is passed in this case, so the game has to work out its own folder
                // from the environment. HOME points at a device, where no folder can be made.
                environment["HOME"] = "/dev/null";
                environment["XDG_DATA_HOME"] = null;
                break;
            default:
                // A path below a regular file cannot be created, and /proc refuses new folders
                // even to root, where permission bits would not stop the test. "/dev/null" is
                // passed on as it stands.
                args.AddRange(["--data-dir", kind switch { "a file" => file, "under a file" => Path.Combine(file, "data"), "unwritable" => "/proc/isle-data", _ => kind }]);
                break;
        }

        var (exitCode, output) = GameProcess.Run(environment, [.. args]);

        Assert.True(exitCode == 1, $"exit {exitCode}:\n{output}");
        // Exactly one line is allowed, so a stack trace or a second message fails the test.
        var line = Assert.Single(output.Trim().Split('\n'));
        Assert.Contains("the data folder", line);
        Assert.Contains("cannot be used", line);
    }

    [SkippableFact]
    public void A_screenshot_that_cannot_be_written_is_reported_as_failed()
    {
        // The screenshot option needs the window, so without an X display the test is skipped
        // rather than failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs a display; run the tests under xvfb-run");

        var (exitCode, output) = GameProcess.Run("--frames", "2", "--screenshot", "/proc/isle-shot.png", "--data-dir", Path.Combine(_work, "data"));

        Assert.True(exitCode == 1, $"exit {exitCode}:\n{output}");
        Assert.Contains("the screenshot could not be saved to /proc/isle-shot.png", output);
        // The run must not claim success as well as failure.
        Assert.DoesNotContain("screenshot saved", output);
    }

    public void Dispose() => Directory.Delete(_work, recursive: true);
}
