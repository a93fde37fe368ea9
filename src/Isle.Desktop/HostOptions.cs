using System.Globalization;
using Isle.Engine.Rendering;

namespace Isle.Desktop;

/// <summary>Developer options of the desktop host (the game itself is configured by its tables).</summary>
public sealed record HostOptions
{
    public const string Usage = """
        usage: IsleSiege [options]
          --data-dir DIR      persistent data folder (saves go to DIR/Datas)
          --headless          run without a window
          --frames N          run N frames, then exit
          --screenshot FILE   save the last frame (of --frames or of the bot's run) as a PNG
          --window-size WxH   the window's size in pixels (default: its last size, at first 540x960)
          --seed N            fix the random seed
          --antialias MODE    smooth the window's edges: off or 4x (default off)
          --autoplay          let the bot play the campaign from the player's next stage
          --stages N          with --autoplay, play at most N stages
          --soak SECONDS      random presses, drags and taps for that much game time, checking the game as it goes
          --validate-content  check every table and stage, print the problems, then exit
          --page N            open the main menu on page N (1 to 5) after start-up
          --editor            open the level editor at start (F2 opens it from the main screen); with --autoplay the bot draws, checks and plays a stage in it
          --audio-mix FILE    with --headless, record what the speakers would play into a WAV file
          --help              show this text
        """;

    public string? DataDir { get; init; }

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public int? Seed { get; init; }

    /// <summary>How the window smooths edges; off costs nothing and still looks clean at the window's size.</summary>
    public AntiAliasing AntiAliasing { get; init; } = AntiAliasing.Off;

    public bool ShowHelp { get; init; }

    /// <summary>The bot plays instead of the pointer; the run ends when it has finished.</summary>
    public bool Autoplay { get; init; }

    /// <summary>How many stages the bot plays at most.</summary>
    public int? Stages { get; init; }

    /// <summary>Game seconds of random input, checked as it goes.</summary>
    public int? SoakSeconds { get; init; }

    /// <summary>Check the content (tables and stages) without a window, print the result, exit.</summary>
    public bool ValidateContent { get; init; }

    /// <summary>The main-menu page (1 to 5) shown after start-up.</summary>
    public int? Page { get; init; }
    /// <summary>Open the level editor at start-up.</summary>
    public bool Editor { get; init; }

    /// <summary>The WAV file a headless run records its sound mix into.</summary>
    public string? AudioMix { get; init; }

    /// <summary>Hidden developer option: change and save every save file this many rounds, then exit.</summary>
    public int? SaveSoak { get; init; }

    /// <summary>Hidden developer option: shows a moment or a window for a screenshot ("consent", "video", "box", "pause", "settings", "reset" (the settings' reset pressed and confirmed), "heroes", "hero", "starup", "recruit", a "drag" in flight or a "refused" drop).</summary>
    public string? Preview { get; init; }

    /// <summary>Hidden developer option: the window's width and height in pixels, to look at other screen shapes; unset, the window opens at the size it last had.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>
    /// Whether a person answers the privacy dialog: in a played window, or when it is previewed.
    /// Runs that end by themselves (headless, the bot, the soak, a number of frames) agree for the player.
    /// </summary>
    public bool AsksForConsent => Preview == "consent" || (!Headless && !Autoplay && SoakSeconds == null && Frames == null);

    /// <summary>Reads the command line; on a mistake returns null and says what is wrong.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new HostOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--stages":
                    if (!TryInt(Value(), out var stages) || stages < 1) return Fail($"{arg} needs a whole number of stages, 1 or more", out error);
                    options = options with { Stages = stages };
                    break;
                case "--soak":
                    if (!TryInt(Value(), out var seconds) || seconds < 1) return Fail($"{arg} needs a whole number of seconds, 1 or more", out error);
                    options = options with { SoakSeconds = seconds };
                    break;
                case "--editor":
                    options = options with { Editor = true };
                    break;
                case "--validate-content":
                    options = options with { ValidateContent = true };
                    break;
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) return Fail($"{arg} needs a folder", out error);
                    if (PathCheck.TooLong(dir) is { } longDir) return Fail($"{arg}: {longDir}", out error);
                    options = options with { DataDir = dir };
                    break;
                case "--screenshot":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file)) return Fail($"{arg} needs a file name", out error);
                    if (PathCheck.ScreenshotProblem(file) is { } badFile) return Fail($"{arg} {file}: {badFile}", out error);
                    options = options with { Screenshot = file };
                    break;
                case "--audio-mix":
                    var mixFile = Value();
                    if (mixFile == null) return Fail($"{arg} needs a file name", out error);
                    options = options with { AudioMix = mixFile };
                    break;
                case "--frames":
                    if (!TryInt(Value(), out var frames) || frames < 1) return Fail($"{arg} needs a whole number of frames, 1 or more", out error);
                    options = options with { Frames = frames };
                    break;
                case "--save-soak":
                    if (!TryInt(Value(), out var rounds) || rounds < 1) return Fail($"{arg} needs a whole number of rounds, 1 or more", out error);
                    options = options with { SaveSoak = rounds };
                    break;
                case "--window-size":
                    if (!TryWindowSize(Value(), out var size)) return Fail($"{arg} needs a size such as 1080x2340 (each side 200 to 4000 pixels)", out error);
                    options = options with { WindowSize = size };
                    break;
                case "--page":
                    if (!TryInt(Value(), out var page) || page is < 1 or > 5) return Fail($"{arg} needs a page number from 1 to 5", out error);
                    options = options with { Page = page };
                    break;
                case "--preview":
                    var screen = Value();
                    if (screen is not ("consent" or "video" or "box" or "pause" or "settings" or "reset" or "heroes" or "hero" or "starup" or "recruit" or "drag" or "refused")) return Fail($"{arg} needs a screen: consent, video, box, pause, settings, reset, heroes, hero, starup, recruit, drag or refused", out error);
                    options = options with { Preview = screen };
                    break;
                case "--antialias":
                    var mode = Value();
                    if (mode is not ("off" or "4x")) return Fail($"{arg} needs a mode: off or 4x", out error);
                    options = options with { AntiAliasing = mode == "4x" ? AntiAliasing.Msaa4x : AntiAliasing.Off };
                    break;
                case "--seed":
                    if (!TryInt(Value(), out var seed)) return Fail($"{arg} needs a whole number", out error);
                    options = options with { Seed = seed };
                    break;
                default:
                    return Fail($"unknown option '{arg}'", out error);
            }
        }
        if (options.Autoplay && options.SoakSeconds != null) return Fail("--autoplay and --soak both take the pointer; choose one", out error);
        if (options.Editor && options.SoakSeconds != null) return Fail("--editor and --soak both take the pointer; choose one", out error);
        if (options.Stages != null && !options.Autoplay) return Fail("--stages only counts the bot's stages; add --autoplay", out error);
        if (options.AudioMix != null && !options.Headless) return Fail("--audio-mix records a headless run; add --headless", out error);
        if (options.Screenshot != null && options.Headless) return Fail("--screenshot needs the window; drop --headless", out error);
        return options;
    }

    private static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    private static bool TryWindowSize(string? text, out (int Width, int Height) size)
    {
        size = default;
        var sides = text?.Split('x');
        if (sides is not { Length: 2 } || !TryInt(sides[0], out var width) || !TryInt(sides[1], out var height)) return false;
        if (width is < 200 or > 4000 || height is < 200 or > 4000) return false;
        size = (width, height);
        return true;
    }

    private static HostOptions? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
