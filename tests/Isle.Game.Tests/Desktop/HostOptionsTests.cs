/*
 * Checks the desktop host's command line. Parsing tests call HostOptions.Parse, which returns the
 * options, or null with a reason in its out parameter. The tests of whole runs start the game
 * through GameProcess and judge the exit code and printed lines. Those runs that need a data
 * folder get a new one named by a Guid, so saved progress from one run cannot affect another.
 */
using Isle.Desktop;
using Isle.Engine.Rendering;

namespace Isle.Game.Tests.Desktop;

public sealed class HostOptionsTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var options = HostOptions.Parse(["--headless", "--frames", "600", "--data-dir", "/tmp/x", "--seed", "-7"], out var error);
        Assert.Null(error);
        // The options are compared by value, so this also shows that nothing else was changed from
        // its default. The seed may be negative, even though -7 starts with a dash like an option.
        Assert.Equal(new HostOptions { Headless = true, Frames = 600, DataDir = "/tmp/x", Seed = -7 }, options);
    }

    [Fact]
    public void The_bot_and_soak_options_are_read_and_listed()
    {
        Assert.Equal(new HostOptions { Autoplay = true, Stages = 5, Headless = true }, HostOptions.Parse(["--autoplay", "--stages", "5", "--headless"], out _));
        Assert.Equal(new HostOptions { SoakSeconds = 600 }, HostOptions.Parse(["--soak", "600"], out _));
        Assert.Equal(new HostOptions { AntiAliasing = AntiAliasing.Msaa4x }, HostOptions.Parse(["--antialias", "4x"], out _));
        Assert.Contains("--autoplay", HostOptions.Usage);
        Assert.Contains("--soak", HostOptions.Usage);
    }

    [Fact]
    public void The_bot_prints_its_lines_and_exits_0_whatever_the_outcomes()
    {
        var data = Path.Combine(Path.GetTempPath(), "isle-host-test", Guid.NewGuid().ToString("N"));
        var (exitCode, output) = GameProcess.Run("--headless", "--autoplay", "--stages", "1", "--data-dir", data, "--seed", "2");
        Assert.True(exitCode == 0, output);
        // Each line is cut at " in " so that only the outcome is compared, not what follows it.
        // The win itself is expected for this seed and a new profile.
        Assert.Equal(["stage 1: win", "autoplay: 1 won, 0 lost of 1"], output.Trim().Split('\n').Select(line => line.Split(" in ")[0].Trim()));
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public void Two_seeded_bot_runs_print_the_same_lines()
    {
        // Both runs use the same seed but a new data folder, so the second cannot carry on from
        // the first one's save. The folder is deleted before the exit code is checked, so a failed
        // run leaves nothing behind.
        string Run()
        {
            var data = Path.Combine(Path.GetTempPath(), "isle-host-test", Guid.NewGuid().ToString("N"));
            var (exitCode, output) = GameProcess.Run("--headless", "--autoplay", "--stages", "2", "--data-dir", data, "--seed", "4");
            Directory.Delete(data, recursive: true);
            Assert.True(exitCode == 0, output);
            return output;
        }

        // The whole output is compared, with nothing cut off, so any printed value that varies
        // between runs would break this.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_headless_run_records_its_sound_mix_and_an_unwritable_file_is_one_line_and_exit_1()
    {
        var data = Path.Combine(Path.GetTempPath(), "isle-host-test", Guid.NewGuid().ToString("N"));
        // The mix goes into this folder, so it must exist first: a missing folder is the very
        // failure tried further down.
        Directory.CreateDirectory(data);
        var mix = Path.Combine(data, "mix.wav");
        Assert.Equal(new HostOptions { Headless = true, AudioMix = mix }, HostOptions.Parse(["--headless", "--audio-mix", mix], out _));
        Assert.Contains("--audio-mix", HostOptions.Usage);

        var (exitCode, output) = GameProcess.Run("--headless", "--frames", "120", "--data-dir", data, "--audio-mix", mix);
        Assert.True(exitCode == 0, output);
        // 120 frames count as two seconds, so 60 frames make one. That gives 44 + 2 * 2 * 22050 =
        // 88,244 bytes, whatever time the run really took.
        Assert.Equal(44 + 2 * 2 * 22050, new FileInfo(mix).Length); // two seconds of 16-bit mono after the header
        // A second recording is written beside the first, its name made by putting ".stems" before
        // the extension.
        Assert.True(File.Exists(Path.Combine(data, "mix.stems.wav")));

        var (failCode, failOutput) = GameProcess.Run("--headless", "--frames", "1", "--data-dir", data, "--audio-mix", Path.Combine(data, "no such folder", "mix.wav"));
        Assert.Equal(1, failCode);
        // The predicate makes this count only the matching lines: the message must appear once,
        // but other output is allowed.
        Assert.Single(failOutput.Trim().Split('\n'), line => line.Contains("cannot record the sound mix"));
        Directory.Delete(data, recursive: true);
    }

    [Theory]
    [InlineData("1080x2340", 1080, 2340)]
    [InlineData("960x540", 960, 540)]
    [InlineData("540x960", 540, 960)]
    public void The_window_size_is_read(string text, int width, int height)
    {
        // The usual size given on purpose still wins over the size the window last had.
        Assert.Equal((width, height), HostOptions.Parse(["--window-size", text], out _)!.WindowSize);
        // Without the option the size is null rather than the usual one, which lets the host tell
        // "not given" from "given as the usual size".
        Assert.Null(HostOptions.Parse([], out _)!.WindowSize);
        Assert.Contains("--window-size", HostOptions.Usage);
    }

    /// <summary>
    /// The cases are a lone number, a missing height, text that is not a number, a width that is
    /// too small and a height that is too large. The last two are well formed, so the range is
    /// checked as well as the form.
    /// </summary>
    [Theory]
    [InlineData("1080")]
    [InlineData("1080x")]
    [InlineData("axb")]
    [InlineData("100x960")]
    [InlineData("540x9000")]
    public void A_bad_window_size_is_one_clear_line(string text)
    {
        Assert.Null(HostOptions.Parse(["--window-size", text], out var error));
        Assert.StartsWith("--window-size needs a size such as 1080x2340", error);
    }

    [Fact]
    public void The_hidden_save_soak_option_is_read()
    {
        Assert.Equal(new HostOptions { SaveSoak = 40, DataDir = "/tmp/x" }, HostOptions.Parse(["--save-soak", "40", "--data-dir", "/tmp/x"], out _));
        // The option works but must stay out of the usage text; the preview option follows the
        // same rule.
        Assert.DoesNotContain("--save-soak", HostOptions.Usage);
    }

    [Fact]
    public void The_page_option_is_read_and_listed()
    {
        Assert.Equal(new HostOptions { Page = 2 }, HostOptions.Parse(["--page", "2"], out _));
        Assert.Contains("--page", HostOptions.Usage);
    }

    [Fact]
    public void The_hidden_preview_option_is_read()
    {
        Assert.Equal(new HostOptions { Preview = "video", Frames = 200 }, HostOptions.Parse(["--preview", "video", "--frames", "200"], out _));
        Assert.Equal(new HostOptions { Preview = "box" }, HostOptions.Parse(["--preview", "box"], out _));
        Assert.Equal(new HostOptions { WindowSize = (1080, 2340) }, HostOptions.Parse(["--window-size", "1080x2340"], out _));
        Assert.DoesNotContain("--preview", HostOptions.Usage);
    }

    /// <summary>
    /// A plain start asks, and a data folder or seed does not change that. Headless, bot, soak and
    /// frame-limited runs do not ask, so they cannot stall waiting for an answer. The consent
    /// preview asks even with a frame limit.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false, "--headless")]
    [InlineData(false, "--autoplay")]
    [InlineData(false, "--soak", "60")]
    [InlineData(false, "--frames", "90")]
    [InlineData(false, "--preview", "video", "--frames", "90")]
    [InlineData(true, "--preview", "consent", "--frames", "90")]
    [InlineData(true, "--data-dir", "/tmp/x", "--seed", "3")]
    public void Only_a_played_window_or_a_consent_preview_asks_for_the_privacy_consent(bool asks, params string[] args)
    {
        Assert.Equal(asks, HostOptions.Parse(args, out _)!.AsksForConsent);
    }

    [Fact]
    public void The_content_check_option_is_read_and_listed()
    {
        Assert.Equal(new HostOptions { ValidateContent = true }, HostOptions.Parse(["--validate-content"], out _));
        Assert.Contains("--validate-content", HostOptions.Usage);
    }

    [Fact]
    public void The_content_check_runs_without_a_display_and_answers_with_its_exit_code()
    {
        var data = Path.Combine(Path.GetTempPath(), "isle-host-test", Guid.NewGuid().ToString("N"));
        // Both variables are given as null so that the check runs with no display to open, even on
        // a machine that has one.
        var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        var (exitCode, output) = GameProcess.Run(noDisplay, "--validate-content", "--data-dir", data);
        var lines = output.Trim().Split('\n');
        // The expected result depends on whether the level plan lies in the content folder beside
        // the test binaries. With it, the check must exit with 0 and end on the summary line;
        // without it, exit 1 and name the missing table.
        if (File.Exists(Path.Combine(AppContext.BaseDirectory, "content", "Json", "levelplan.json")))
        {
            Assert.True(exitCode == 0, output);
            Assert.Matches(@"^content ok: \d+ stages, \d+ chapters, \d+ blocks$", lines[^1]);
        }
        else
        {
            // Until the campaign's tables are written, the check must say that they are missing.
            Assert.Equal(1, exitCode);
            Assert.Contains("Json/levelplan.json: is missing or empty", lines);
        }
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// Each case pairs part of the expected message with the arguments. They cover missing values,
    /// values outside the range and options that need or exclude another: --stages needs
    /// --autoplay, --audio-mix needs --headless, and --screenshot cannot go with --headless. In
    /// "--screenshot --headless" the second word is not taken as the file name.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fly'", "--fly")]
    [InlineData("needs a whole number of frames", "--frames")]
    [InlineData("needs a whole number of frames", "--frames", "0")]
    [InlineData("needs a whole number", "--seed", "abc")]
    [InlineData("needs a whole number of rounds", "--save-soak", "0")]
    [InlineData("needs a whole number of stages", "--autoplay", "--stages", "0")]
    [InlineData("add --autoplay", "--stages", "3")]
    [InlineData("choose one", "--autoplay", "--soak", "60")]
    [InlineData("needs a page number from 1 to 5", "--page", "0")]
    [InlineData("needs a page number from 1 to 5", "--page", "6")]
    [InlineData("needs a page number from 1 to 5", "--page")]
    [InlineData("needs a folder", "--data-dir")]
    [InlineData("off or 4x", "--antialias", "2x")]
    [InlineData("off or 4x", "--antialias")]
    [InlineData("consent, video, box, pause, settings, reset, heroes, hero, starup, recruit, drag or refused", "--preview", "shop")]
    [InlineData("consent, video, box, pause, settings, reset, heroes, hero, starup, recruit, drag or refused", "--preview")]
    [InlineData("needs a size such as 1080x2340", "--window-size", "1080")]
    [InlineData("needs a size such as 1080x2340", "--window-size", "50x2340")]
    [InlineData("needs a size such as 1080x2340", "--window-size")]
    [InlineData("needs a file name", "--screenshot", "--headless")]
    [InlineData("needs the window", "--headless", "--frames", "2", "--screenshot", "a.png")]
    [InlineData("needs a file name", "--headless", "--audio-mix")]
    [InlineData("add --headless", "--audio-mix", "mix.wav")]
    public void Mistakes_are_refused_with_a_reason(string expected, params string[] args)
    {
        Assert.Null(HostOptions.Parse(args, out var error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void A_headless_run_of_600_frames_exits_cleanly()
    {
        var data = Path.Combine(Path.GetTempPath(), "isle-host-test", Guid.NewGuid().ToString("N"));
        var (exitCode, output) = GameProcess.Run("--headless", "--frames", "600", "--data-dir", data);
        Assert.True(exitCode == 0, output);
        // A clean exit alone would not show that --data-dir was obeyed; the log found inside the
        // folder does.
        Assert.True(File.Exists(Path.Combine(data, "Logs", "game.log")), "the data folder given was not used");
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// The three cases are no display at all, an X display that is named but does not answer, and
    /// Wayland without X. Each has its own message, so the user can tell which one applies.
    /// </summary>
    [Theory]
    [InlineData(null, null, "needs a display")]
    [InlineData(":58", null, "the display :58 does not answer")]
    [InlineData(null, "wayland-0", "only WAYLAND_DISPLAY is set")]
    public void Without_a_usable_display_the_window_refuses_to_open_with_one_line(string? display, string? wayland, string expected)
    {
        // The limit of one frame ends the run soon if a window does open after all.
        var (exitCode, output) = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland }, "--frames", "1");
        Assert.Equal(1, exitCode);
        Assert.Contains(expected, output);
        Assert.Single(output.Trim().Split('\n'));
    }
}
