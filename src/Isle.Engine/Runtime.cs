using Isle.Engine.Audio;
using Isle.Engine.Hosting;
using Isle.Engine.Input;
using Isle.Engine.Platform;
using Isle.Engine.Resources;
using Isle.Engine.Routines;
using Isle.Engine.Scene;
using Isle.Engine.Timing;
using Isle.Engine.Tweening;

namespace Isle.Engine;

/// <summary>How to start the engine: where data and content live, and what drives time and chance.</summary>
public sealed record EngineSettings
{
    /// <summary>The persistent data folder; the user's data directory when null.</summary>
    public string? DataPath { get; init; }

    /// <summary>The content folder; "content" beside the binaries when null.</summary>
    public string? ContentRoot { get; init; }

    public IClock? Clock { get; init; }

    /// <summary>Seeds the random service; unseeded when null.</summary>
    public int? Seed { get; init; }

    public bool LogToConsole { get; init; } = true;
}

/// <summary>
/// The engine's services. <see cref="Start"/> (re)creates all of them, which also gives
/// every test a fresh world.
/// </summary>
public static class Runtime
{
    private static PlatformServices? _platform;

    public static GameTime Time { get; private set; } = new();

    public static SceneGraph Scene { get; private set; } = new();

    public static IClock Clock { get; private set; } = new SystemClock();

    public static IRandomSource Random { get; private set; } = new SeededRandom();

    /// <summary>
    /// Chance in what is only heard (how a volley's shots spread out), seeded with the same seed as
    /// <see cref="Random"/> but drawn apart from it, so that sounds never shift the game's chances.
    /// </summary>
    public static IRandomSource SoundRandom { get; private set; } = new SeededRandom();

    public static InputState Input { get; private set; } = new();

    public static TweenRunner Tweens { get; private set; } = new();

    public static GameLog Log { get; private set; } = new();

    public static FrameLoop Loop { get; private set; } = new();

    public static RoutineRunner Routines { get; private set; } = new(Loop);

    /// <summary>Where sounds are heard; silent until the host installs a sound card's device.</summary>
    public static IAudioDevice Audio { get; private set; } = new SilentAudioDevice();

    public static ResourceStore Resources { get; private set; } = new(DefaultContentRoot, () => Time.FrameCount);

    public static PlatformServices Platform =>
        _platform ?? throw new InvalidOperationException("the engine has not been started: call Runtime.Start first");

    public static string DefaultContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Plays sounds on <paramref name="device"/> from now on; the host that made it disposes it.</summary>
    public static void InstallAudio(IAudioDevice device) => Audio = device;

    public static void Start(EngineSettings settings)
    {
        Scene.Clear();
        Log.Dispose();
        Time = new GameTime();
        Scene = new SceneGraph();
        Clock = settings.Clock ?? new SystemClock();
        Random = settings.Seed is { } seed ? new SeededRandom(seed) : new SeededRandom();
        SoundRandom = settings.Seed is { } soundSeed ? new SeededRandom(unchecked(soundSeed * 7919 + 104729)) : new SeededRandom();
        Ui.Selectable.ClickSound = null;
        Ui.Text.Translator = null;
        Input = new InputState();
        Tweens = new TweenRunner();
        Loop = new FrameLoop();
        Routines = new RoutineRunner(Loop);
        Animation.AnimatorSystem.Install(Loop);
        Navigation.NavigationSystem.Start(Loop);
        Audio = new SilentAudioDevice();
        Loop.AddSystem(FramePhase.AfterTweens, _ => Audio.Update());
        Log = new GameLog { EchoToConsole = settings.LogToConsole };
        Resources = new ResourceStore(settings.ContentRoot ?? DefaultContentRoot, () => Time.FrameCount);
        _platform = new PlatformServices(settings.DataPath ?? PlatformServices.DefaultDataPath());
        Log.OpenFile(Path.Combine(_platform.PersistentDataPath, "Logs", "game.log"));
    }
}
