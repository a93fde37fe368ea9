using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Content.Ui.Menu;
using Isle.Game.Content.Ui.Hero;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>
/// The game scene's screens on one canvas: the hub (<see cref="WindowBase"/>) with its main
/// container (the main menu), the in-stage HUD, the stage report, the hero detail window, the guide's
/// layer, the pause window and the settings over it, and the flying icons and the tips and pop-ups
/// over everything. Built inactive and woken at
/// the end, as a loaded scene is: the hub indexes its tree before the HUD adds its hero-skill buttons.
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
        var menu = MainMenuLayout.Build(root.Transform);
        // On the menu, above its tabs: under every window, which would otherwise wear it across its face, and gone with the menu during a stage.
        Label(Node(WindowBase.txt_DeviceID, menu.Transform, BottomLeftCorner, new Vector2(14, MainMenuLayout.TabBarHeight + 6), new Vector2(700, 34), BottomLeftCorner), "", 22, Color.White.WithAlpha(0.4f), TextAnchor.LowerLeft);
        var hud = HudLayout.Build(root.Transform);
        var report = ReportLayout.Build(root.Transform);
        HeroInfoWindowLayout.Build(root.Transform);
        var guide = Stretched("GuideContainer", root.Transform);
        // Over the guide: a tutorial's hand and hint point into the stage, not at these windows, and
        // must not lie across them while the stage is paused.
        PauseLayout.Build(root.Transform);
        SettingsLayout.Build(root.Transform);
        var fly = Stretched("FlyContainer", root.Transform);
        var tips = Stretched("TipsContainer", root.Transform);
        SaveFailureBannerLayout.Build(root.Transform);
        var hub = root.AddComponent<WindowBase>();
        hub.stageMainUI = hud.GetComponent<StageMainUI>();
        hub.stageUIReporter = report.GetComponent<StageUIReporter>();
        hub.stageUIReporter!.menuPages = menu.GetComponent<MainUI>();
        hub.GuideContainer = guide.Transform;
        hub.FlyContainer = fly.Transform;
        hub.TipsContainer = tips.Transform;
        root.AddComponent<DesktopKeys>().pauseButton = hud.Transform.Find("btn_Stop")!.GameObject.GetComponent<Button>();
        root.SetActive(true);
        return hub;
    }

    private static readonly Vector2 BottomLeftCorner = Vector2.Zero;
}
