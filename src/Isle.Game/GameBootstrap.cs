using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Content;
using Isle.Game.Content.BossIslandLook;
using Isle.Game.Content.Effects;
using Isle.Game.Content.Factories;
using Isle.Game.Content.Island;
using Isle.Game.Content.Stage;
using Isle.Game.Content.Ui;
using Isle.Game.Content.Ui.Menu;
using Isle.Game.Content.Ui.Editor;
using Isle.Game.Editor;
using Isle.Game.Guide;
using Isle.Game.Content.Units;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Platform;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game;

/// <summary>
/// Starts the game in a freshly started engine: registers the game's content, builds the stage
/// scene, the screens and the stage controller, then the outside services. A new player goes
/// straight into the first stage; everyone else lands on the stage select.
/// </summary>
public static class GameBootstrap
{
    public const string Title = "Isle Siege";

    /// <summary>
    /// Builds the game scene at once (tests and tools that need no loading screen) and returns the
    /// required tables that are missing or unreadable (empty when none is). With one missing, the
    /// game does not start: the window shows which files are wanted.
    /// </summary>
    public static List<string> Start()
    {
        var missing = TablesMissing();
        if (missing.Count > 0) return missing;
        RegisterContent();
        foreach (var step in SceneSteps()) step();
        Activate();
        return missing;
    }

    /// <summary>
    /// As <see cref="Start"/>, but opens on the loading screen, which builds the game scene in the
    /// background and then lets it come alive.
    /// </summary>
    public static List<string> StartWithLoading()
    {
        var missing = TablesMissing();
        if (missing.Count > 0) return missing;
        RegisterContent();
        LoadingLayout.Build(new SceneLoadOperation(SceneSteps(), Activate));
        return missing;
    }

    /// <summary>The window is closing: the game's quit listeners run (last saves, for instance).</summary>
    public static void Quit() => MonoTools.Instance.controller.OnApplicationQuit();

    /// <summary>The required tables that are missing or unreadable; with any, the error screen says which.</summary>
    private static List<string> TablesMissing()
    {
        var missing = StartupTables.FindMissing();
        if (missing.Count > 0) StartupErrorLayout.Build(missing);
        return missing;
    }

    private static void RegisterContent()
    {
        AudioContent.Register();
        Selectable.ClickSound = () => AudioMgr.Instance.PlaySE(SE.SE_UI_Button);
        Text.Translator = GameTexts.Instance.Get;
        GameSettingsCtl.Instance.Apply();
        IslandContent.Register();
        UiContent.Register();
        MenuContent.Register();
        EditorContent.Register();
        UnitContent.Register();
        EffectContent.Register();
        FactoryEffectContent.Register();
        BossIslandContent.Register();
        PlatformContent.Register();
    }

    /// <summary>The game scene's building steps, in order: the music starts being written, then the stage scene (with the ship), then the screens.</summary>
    private static IReadOnlyList<Action> SceneSteps() => [AudioContent.BeginWritingMusic, () => StageScene.Build(), () => GameUiLayout.Build()];

    /// <summary>The guides' controller, then the stage controller (for a new player it starts the first stage), then the editor's hotkey and the outside services.</summary>
    private static void Activate()
    {
        new GameObject("GuideCtl").AddComponent<GuideCtl>();
        new GameObject("GameCtl").AddComponent<GameCtl>();
        // The shop's day runs from start-up: its heartbeat notes the time and a new day resets its counters.
        _ = PlayerShopDataCtl.Instance;
        MapMakerEntry.Install();
        StartServices();
    }

    /// <summary>The outside services, kept for the whole run: ads, analytics, then the publisher's start, whose device id the hub shows.</summary>
    private static void StartServices()
    {
        var services = new GameObject("SDK");
        GameObject.DontDestroyOnLoad(services);
        services.AddComponent<AdsCtl>();
        services.AddComponent<AnalyticsCtl>();
        services.AddComponent<LumoraCtl>().DeviceIDReady += id => WindowBase.Instance?.ShowDeviceID(id);
    }
}
