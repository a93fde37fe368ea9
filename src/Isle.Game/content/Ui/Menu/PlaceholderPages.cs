/*
 * Builds a menu page out of a shared card and one button. Settings asks Card for the page with its
 * badge, title and line of text, then finds the card inside it and hangs the button there. The
 * button is named by a SettingsWindow constant and gets no click handler here.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>The settings page: a card whose button opens the settings window.</summary>
public static class PlaceholderPages
{
    /// <summary>The settings page: its card opens the settings window (volumes, full screen, language, reset).</summary>
    public static GameObject Settings(Transform strip)
    {
        var page = Card(strip, "Page_Setting", MenuSpritePaths.Gear, "设置", "音乐、音效、全屏、语言");
        // Relies on Card naming its child "Card"; if that name changes, the lookup finds nothing
        // and the button has no parent to go to.
        var card = page.Transform.Find("Card")!;
        var open = Node(Isle.Game.Ui.SettingsWindow.btn_OpenSettings, card, Bottom, new Vector2(0, 150), new Vector2(460, 130), Centre);
        Panel(open, UiPalette.Gold, 65, UiPalette.GoldDark, 6);
        Pressable(open);
        Label(Node("Caption", open.Transform, Centre, Vector2.Zero, new Vector2(420, 100)), "打开设置", 56, Color.White);
        return page;
    }

    private static GameObject Card(Transform strip, string name, string icon, string title, string line)
    {
        var page = Node(name, strip, Centre, Vector2.Zero, new Vector2(1080, 1920));
        var card = Node("Card", page.Transform, Centre, new Vector2(0, 40), new Vector2(860, 900));
        Panel(card, UiPalette.Panel, 60, UiPalette.PanelEdge, 4, blocksPointer: false);
        // A radius of 120 on a 240 square makes a circle. Centred 200 below the card's top, it
        // spans 80 to 320.
        var badge = Node("Badge", card.Transform, Top, new Vector2(0, -200), new Vector2(240), Centre);
        Panel(badge, UiPalette.PanelSolid, 120, UiPalette.Gold, 6, blocksPointer: false);
        Picture(Node("Icon", badge.Transform, Centre, Vector2.Zero, new Vector2(150)), icon);
        Label(Node("Title", card.Transform, Centre, new Vector2(0, 20), new Vector2(760, 120)), title, 84, UiPalette.Gold);
        Label(Node("Line", card.Transform, Centre, new Vector2(0, -110), new Vector2(760, 80)), line, 48, Color.White);
        return page;
    }
}
