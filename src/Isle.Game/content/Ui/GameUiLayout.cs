using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>
/// The game scene's screens on one canvas: the hub (<see cref="WindowBase"/>) with its main
/// container, the in-stage HUD and the pause window over them. Built inactive and woken at the
/// end, as a loaded scene is: the hub indexes its tree before the HUD adds its hero-skill buttons.
/// </summary>
public static class GameUiLayout
{
    /// <summary>Drawn over the world and over any other canvas of the stage.</summary>
    public const int SortOrder = 10;

    /// <summary>Builds the screens in the live world (once per game) and returns the hub.</summary>
    public static WindowBase Build()
    {
        var root = Stretched("WindowBase", null);
        root.SetActive(false);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var lastStage = BuildMainContainer(root.Transform);
        var hud = HudLayout.Build(root.Transform);
        PauseLayout.Build(root.Transform);
        SettingsLayout.Build(root.Transform);
        SaveFailureBannerLayout.Build(root.Transform);
        var hub = root.AddComponent<WindowBase>();
        hub.stageMainUI = hud.GetComponent<StageMainUI>();
        root.AddComponent<StageReportStandIn>().lastStageText = lastStage;
        root.AddComponent<DesktopKeys>();
        root.SetActive(true);
        return hub;
    }

    /// <summary>
    /// Until the stage select exists: the game's name, a line about the last stage and a start
    /// button for the next stage. Returns the line.
    /// </summary>
    private static Text BuildMainContainer(Transform root)
    {
        var main = Stretched(WindowBase.con_MainUI, root);
        Panel(main, UiPalette.PanelSolid);
        Label(Node("Title", main.Transform, Centre, new Vector2(0, 260), new Vector2(900, 160)), "Isle Siege", 120, UiPalette.Gold);
        var go = Node(WindowBase.btn_GO, main.Transform, Centre, new Vector2(0, -120), new Vector2(460, 170));
        Panel(go, UiPalette.Green, 85, UiPalette.GreenDark, 6);
        Pressable(go);
        Picture(Node("Icon", go.Transform, Left, new Vector2(90, 0), new Vector2(80)), UiSpritePaths.Play);
        Label(Node("Caption", go.Transform, Centre, new Vector2(40, 0), new Vector2(260, 110)), "开始", 72, Color.White);
        var settings = Node(WindowBase.btn_Settings, main.Transform, Centre, new Vector2(0, -330), new Vector2(460, 150));
        Panel(settings, UiPalette.Gold, 75, UiPalette.GoldDark, 6);
        Pressable(settings);
        Label(Node("Caption", settings.Transform, Centre, Vector2.Zero, new Vector2(420, 110)), "设置", 64, Color.White);
        return Label(Node(StageReportStandIn.txt_LastStage, main.Transform, Centre, new Vector2(0, 80), new Vector2(900, 100)), "", 56, Color.White);
    }
}
