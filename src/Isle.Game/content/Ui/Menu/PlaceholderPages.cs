using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>The page still to come (settings): a card that says so plainly.</summary>
public static class PlaceholderPages
{
    public static GameObject Settings(Transform strip) => Card(strip, "Page_Setting", MenuSpritePaths.Gear, "设置", "设置选项即将推出");

    private static GameObject Card(Transform strip, string name, string icon, string title, string line)
    {
        var page = Node(name, strip, Centre, Vector2.Zero, new Vector2(1080, 1920));
        var card = Node("Card", page.Transform, Centre, new Vector2(0, 40), new Vector2(860, 900));
        Panel(card, UiPalette.Panel, 60, UiPalette.PanelEdge, 4, blocksPointer: false);
        var badge = Node("Badge", card.Transform, Top, new Vector2(0, -200), new Vector2(240), Centre);
        Panel(badge, UiPalette.PanelSolid, 120, UiPalette.Gold, 6, blocksPointer: false);
        Picture(Node("Icon", badge.Transform, Centre, Vector2.Zero, new Vector2(150)), icon);
        Label(Node("Title", card.Transform, Centre, new Vector2(0, 20), new Vector2(760, 120)), title, 84, UiPalette.Gold);
        Label(Node("Line", card.Transform, Centre, new Vector2(0, -110), new Vector2(760, 80)), line, 48, Color.White);
        var soon = Node("Soon", card.Transform, Bottom, new Vector2(0, 150), new Vector2(420, 100), Centre);
        Panel(soon, UiPalette.GoldDark.WithAlpha(0.8f), 50, blocksPointer: false);
        Label(Node("Caption", soon.Transform, Centre, Vector2.Zero, new Vector2(400, 80)), "敬请期待", 50, Color.White);
        return page;
    }
}
