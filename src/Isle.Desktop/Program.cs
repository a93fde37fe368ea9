using Isle.Desktop;
using Isle.Engine;
using Isle.Engine.Audio;
using Isle.Engine.Audio.Raylib;
using Isle.Engine.Input;
using Isle.Engine.Rendering;
using Isle.Engine.Rendering.Raylib;
using Isle.Engine.Timing;
using Isle.Game;
using Isle.Game.Autoplay;
using Isle.Game.Platform;
using Tessaly;

var options = HostOptions.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine($"IsleSiege: {error}");
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}
if (options.SaveSoak is { } soakRounds)
{
    GameReset.Reset(new EngineSettings { DataPath = options.DataDir, Seed = options.Seed, LogToConsole = false });
    SaveSoak.Run(soakRounds, Console.Out);
    return 0;
}
if (options.ValidateContent)
{
    GameReset.Reset(new EngineSettings { DataPath = options.DataDir, Seed = options.Seed, LogToConsole = false });
    return Isle.Game.Data.ContentValidator.RunAndPrint(Console.Out);
}
if (!options.Headless && !HasDisplay())
{
    Console.Error.WriteLine("Isle Siege needs a display to open its window (DISPLAY and WAYLAND_DISPLAY are unset): run it in a desktop session or under xvfb-run, or pass --headless.");
    return 1;
}

// Headless runs step faster than real time; their wall clock follows the frames so delays stay in
// step. A seeded run also starts that clock at a fixed moment, so the same seed plays the same.
var headlessStart = options.Seed is null ? DateTime.Now : new DateTime(2026, 1, 1, 9, 0, 0);
IClock clock = options.Headless ? new FrameDrivenClock(headlessStart) : new SystemClock();
// The bot's and the soak's lines own the console; the game's log still goes to its file.
GameReset.Reset(new EngineSettings { DataPath = options.DataDir, Seed = options.Seed, Clock = clock, LogToConsole = !options.Autoplay && options.SoakSeconds == null });
using IRenderBackend backend = options.Headless ? new HeadlessBackend() : new RaylibBackend(GameBootstrap.Title, 540, 960);
using IAudioDevice audio = options.Headless ? new SilentAudioDevice() : new RaylibAudioDevice();
Runtime.InstallAudio(audio);
Runtime.Loop.InputSource = options.Headless ? new ScriptedInput() : new RaylibInput();
PublisherSdkHelper.Instance.AskPlayerForConsent = options.AsksForConsent;
GameBootstrap.Start();
if (options.Preview == "video") VideoPreview.Begin();
IScriptedRun? run = options.Autoplay ? AutoplayBot.Begin(new ScriptedInput(), options.Stages, Console.Out)
    : options.SoakSeconds is { } soakSeconds ? InputSoak.Begin(new ScriptedInput(), soakSeconds, Console.Out)
    : null;
return new GameRunner(backend, options, run).Run();

static bool HasDisplay() =>
    !OperatingSystem.IsLinux()
    || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
    || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
