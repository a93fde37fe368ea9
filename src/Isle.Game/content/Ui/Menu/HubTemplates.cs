using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>The hub's small pop-ups: the input mask, the tips window and the single-reward window.</summary>
public static class HubTemplates
{
    /// <summary>An invisible sheet that catches every press.</summary>
    public static GameObject GuideMask()
    {
        var mask = Stretched("GuideMask", null);
        Panel(mask, Color.Black.WithAlpha(0.01f));
        return mask;
    }

    /// <summary>A dark rounded strip in the middle of the screen, with a line of text or an icon.</summary>
    public static GameObject TipsWindow()
    {
        var root = Stretched("TipsWindow", null);
        var panel = Node("Panel", root.Transform, Centre, new Vector2(0, 200), new Vector2(860, 130));
        panel.AddComponent<CanvasGroup>();
        Panel(panel, Color.FromHex("#0B1626E6"), 40, UiPalette.PanelEdge, 3, blocksPointer: false);
        Label(Node("txt_TxtMode", panel.Transform, Centre, Vector2.Zero, new Vector2(800, 110)), "", 48, Color.White);
        var iconMode = Node("txt_IconMode", panel.Transform, Centre, Vector2.Zero, new Vector2(800, 110));
        Label(Node("Caption", iconMode.Transform, Centre, new Vector2(60, 0), new Vector2(500, 110)), "数量不足", 52, Color.White);
        var icon = Node("img_TipsIcon", iconMode.Transform, Centre, new Vector2(-170, 0), new Vector2(96));
        icon.AddComponent<Image>().RaycastTarget = false;
        root.AddComponent<TipsWindow>().panel = RectTransform.Of(panel);
        return root;
    }

    /// <summary>A dimmed screen with a panel: the reward's icon, its name and count, and a collect button.</summary>
    public static GameObject GetRewardsWindow()
    {
        var root = Stretched("getRewardsWindow", null);
        Panel(root, Color.Black.WithAlpha(0.6f));
        var panel = Node("Panel", root.Transform, Centre, Vector2.Zero, new Vector2(720, 720));
        Panel(panel, UiPalette.PanelSolid, 56, UiPalette.PanelEdge, 5);
        Label(Node("Title", panel.Transform, Top, new Vector2(0, -90), new Vector2(600, 100)), "获得奖励", 64, UiPalette.Gold);
        var glow = Node("Glow", panel.Transform, Centre, new Vector2(0, 60), new Vector2(300));
        Picture(glow, MenuSpritePaths.Burst, UiPalette.Gold.WithAlpha(0.6f));
        var icon = Node("img_rewordIcon", panel.Transform, Centre, new Vector2(0, 60), new Vector2(160));
        icon.AddComponent<Image>().RaycastTarget = false;
        Label(Node("txt_RewordName", panel.Transform, Centre, new Vector2(0, -90), new Vector2(600, 70)), "", 44, UiPalette.TextSoft);
        Label(Node("txt_RewordNum", panel.Transform, Centre, new Vector2(0, -160), new Vector2(600, 80)), "", 56, Color.White);
        MenuWidgets.BigButton(panel.Transform, "btn_GetReword", new Vector2(0, 80), new Vector2(420, 130), UiPalette.Green, UiPalette.GreenDark, "收下", Bottom);
        root.AddComponent<GetRewardsWindow>();
        return root;
    }
}
