using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Content;
using Isle.Game.Content.BossIslandLook;
using Isle.Game.Content.Effects;
using Isle.Game.Content.Factories;
using Isle.Game.Content.Island;
using Isle.Game.Content.Stage;
using Isle.Game.Content.Ui;
using Isle.Game.Content.Ui.Editor;
using Isle.Game.Editor;
using Isle.Game.Content.Units;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Platform;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game;

/// <summary>
/// Starts the game in a freshly started engine: registers the game's content, builds the stage
/// scene, the screens and the stage controller. A new player goes straight into the first stage.
/// </summary>
public static class GameBootstrap
{
    public const string Title = "Isle Siege";

    /// <summary>
    /// Starts the game and returns the required tables that are missing or unreadable (empty when
    /// none is). With one missing, the game does not start: the window shows which files are wanted.
    /// </summary>
    public static List<string> Start()
    {
        var missing = StartupTables.FindMissing();
        if (missing.Count > 0)
        {
            StartupErrorLayout.Build(missing);
            return missing;
        }
        AudioContent.Register();
        Selectable.ClickSound = () => AudioMgr.Instance.PlaySE(SE.SE_UI_Button);
        Text.Translator = GameTexts.Instance.Get;
        GameSettingsCtl.Instance.Apply();
        IslandContent.Register();
        UiContent.Register();
        EditorContent.Register();
        UnitContent.Register();
        EffectContent.Register();
        FactoryEffectContent.Register();
        BossIslandContent.Register();
        PlatformContent.Register();
        StageScene.Build();
        GameUiLayout.Build();
        new GameObject("GameCtl").AddComponent<GameCtl>();
        MapMakerEntry.Install();
        StartServices();
        return missing;
    }

    /// <summary>The outside services, kept for the whole run: ads, analytics, then the publisher's start.</summary>
    private static void StartServices()
    {
        var services = new GameObject("SDK");
        GameObject.DontDestroyOnLoad(services);
        services.AddComponent<AdsCtl>();
        services.AddComponent<AnalyticsCtl>();
        services.AddComponent<LumoraCtl>();
    }

    /// <summary>The window is closing: the game's quit listeners run (last saves, for instance).</summary>
    public static void Quit() => MonoTools.Instance.controller.OnApplicationQuit();
}
