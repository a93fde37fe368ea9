using Isle.Desktop;
using Isle.Engine;
using Isle.Engine.Audio;
using Isle.Engine.Audio.Raylib;
using Isle.Engine.Input;
using Isle.Engine.Rendering;
using Isle.Engine.Rendering.Raylib;
using Isle.Game;
using Isle.Game.Autoplay;
using Isle.Game.Data;
using Isle.Game.Platform;
using Isle.Game.Player;
using Isle.Game.Ui;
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
    if (!StartEngine(new EngineSettings { DataPath = options.DataDir, Seed = options.Seed, LogToConsole = false })) return 1;
    SaveSoak.Run(soakRounds, Console.Out);
    return 0;
}
if (options.ValidateContent)
{
    if (!StartEngine(new EngineSettings { DataPath = options.DataDir, Seed = options.Seed, LogToConsole = false })) return 1;
    return Isle.Game.Data.ContentValidator.RunAndPrint(Console.Out);
}
if (!options.Headless && DisplayProbe.FindProblem() is { } displayProblem)
{
    Console.Error.WriteLine($"{displayProblem}: run it in a desktop session or under xvfb-run, or pass --headless.");
    return 1;
}

// The bot's and the soak's lines own the console; the game's log still goes to its file.
var settings = new EngineSettings { DataPath = options.DataDir, Seed = options.Seed, LogToConsole = !options.Autoplay && options.SoakSeconds == null };
// Headless, the wall clock follows the frames, from a fixed moment when seeded so a seed replays.
DateTime? headlessClockStart = options.Headless ? options.Seed is null ? DateTime.Now : HeadlessStart.SeededMoment : null;
// The settings are read before the window can open; their reader (the serializer's first use, tens
// of milliseconds) is readied on a worker while the engine starts.
var settingsReader = GameSettingsCtl.PrepareReader();
if (!StartEngine(settings, headlessClockStart)) return 1;
settingsReader.Wait();
// --window-size wins; without it the window opens at the size it last had.
var window = GameSettingsCtl.Instance.settings;
var (width, height) = options.WindowSize ?? (window.WindowWidth, window.WindowHeight);
if (options.Page is { } page) Isle.Game.Ui.MainUI.StartPage = page;
// A preview or the editor shows its screen at once, built once the window is open (screens take
// their shape from its size); a game opens on the loading screen.
var atOnce = options.Preview != null || options.Editor;
// The window takes a while to open (mostly waiting on the display): meanwhile a worker reads the
// start-up tables and, for a game, builds it up to its loading screen. Nothing else touches the
// game until the worker is done, and the game needs neither the window nor the sound to build.
var opening = options.Headless ? null : Task.Run(() => atOnce ? StartupTables.FindMissing() : BuildGame(atOnce: false));
using IRenderBackend backend = options.Headless ? new HeadlessBackend() : new RaylibBackend(GameBootstrap.Title, width, height, options.AntiAliasing);
IAudioDevice audio;
try
{
    audio = OpenAudio(options);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"IsleSiege: cannot record the sound mix into {options.AudioMix}: {e.Message}");
    return 1;
}
using var openedAudio = audio;
List<string> missingTables;
if (opening == null) missingTables = StartGame(atOnce);
else
{
    ConnectHost();
    missingTables = opening.GetAwaiter().GetResult();
    if (atOnce && missingTables.Count == 0) missingTables = BuildGame(atOnce: true);
}
if (missingTables.Count > 0)
{
    // The window shows the error screen until it is closed (or the frame budget is spent).
    Console.Error.WriteLine($"IsleSiege: the game cannot start: missing or unreadable table {string.Join(", ", missingTables)} in {Runtime.DefaultContentRoot}");
    if (!options.Headless) new GameRunner(backend, options).Run();
    return 1;
}
if (options.Preview == "video") VideoPreview.Begin();
if (options.Preview is "box" or "pause") ScreenPreview.Begin(options.Preview);
if (options.Preview == "settings") SettingsWindow.Instance?.Open();
if (options.Preview == "reset") ResetPreview.Begin();
if (HeroPreview.Moments.Contains(options.Preview)) HeroPreview.Begin(options.Preview!);
if (StagePreview.Moments.Contains(options.Preview)) StagePreview.Begin(options.Preview!);
if (options.Editor) Isle.Game.Editor.MapMakerEntry.OpenAtStart();
IScriptedRun? run = options.Autoplay && options.Editor ? AutoplayBot.BeginEditorTrial(new ScriptedInput(), Console.Out)
    : options.Autoplay ? AutoplayBot.Begin(new ScriptedInput(), options.Stages, Console.Out)
    : options.SoakSeconds is { } soakSeconds ? InputSoak.Begin(new ScriptedInput(), soakSeconds, Console.Out)
    : null;
var exitCode = new GameRunner(backend, options, run).Run();
// A reset of progress: the old world has quit (its last saves written), its saves go aside, and a new player starts.
while (exitCode == 0 && Runtime.Platform.RestartRequested)
{
    ProgressReset.BackUpAndClear(PlayerDataTools<PlayerData>.Instance.filePath, Runtime.Clock.Now);
    if (!StartEngine(settings, headlessClockStart)) return 1;
    if (StartGame(atOnce: false).Count > 0) return 1;
    exitCode = new GameRunner(backend, options).Run();
}
return exitCode;

// The game in the engine's world, with the host's sound and input.
List<string> StartGame(bool atOnce)
{
    ConnectHost();
    return BuildGame(atOnce);
}

void ConnectHost()
{
    Runtime.InstallAudio(audio);
    Runtime.Loop.InputSource = options.Headless ? new ScriptedInput() : new RaylibInput();
}

// The required tables that are missing (the game then shows which); empty when the game started.
List<string> BuildGame(bool atOnce)
{
    PublisherSdkHelper.Instance.AskPlayerForConsent = options.AsksForConsent;
    return atOnce ? GameBootstrap.Start() : GameBootstrap.StartWithLoading();
}

static IAudioDevice OpenAudio(HostOptions options)
{
    var mixer = new AudioMixer(new MixerSettings(), Runtime.SoundRandom);
    if (!options.Headless) return new RaylibAudioDevice(mixer);
    return options.AudioMix is { } file ? new MixingAudioDevice(mixer, new WavMixRecorder(file, mixer.Settings.SampleRate)) : new SilentAudioDevice();
}

// An unusable data folder is one line and exit 1, never a stack trace.
static bool StartEngine(EngineSettings settings, DateTime? headlessClockStart = null)
{
    try
    {
        if (headlessClockStart is { } clockStart) HeadlessStart.World(settings, clockStart);
        else GameReset.Reset(settings);
        return true;
    }
    catch (Isle.Engine.Platform.DataFolderException e)
    {
        var hint = settings.DataPath == null ? "; pass --data-dir DIR to use another folder" : "";
        Console.Error.WriteLine($"IsleSiege: {e.Message}{hint}");
        return false;
    }
}
