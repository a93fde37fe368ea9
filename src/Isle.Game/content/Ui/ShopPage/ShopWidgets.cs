using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.ShopPage;

/// <summary>The pieces the shop's cards are made of: the card, its title ribbon, item pictures and the price buttons.</summary>
public static class ShopWidgets
{
    public const string GoldIconPath = "Textures/icon/100";
    public const string DiamondIconPath = "Textures/icon/200";

    /// <summary>A rounded card with a title on a ribbon along its top.</summary>
    public static GameObject Card(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string title)
    {
        var card = Node(name, parent, anchor, position, size, anchor);
        Panel(card, UiPalette.Panel, 44, UiPalette.PanelEdge, 4, blocksPointer: false);
        var ribbon = Node("Ribbon", card.Transform, Top, new Vector2(0, -14), new Vector2(size.X - 28, 84), Top);
        Panel(ribbon, UiPalette.PanelSolid, 32, blocksPointer: false);
        Label(Node("Title", ribbon.Transform, Centre, Vector2.Zero, new Vector2(size.X - 60, 76)), title, 46, UiPalette.Gold);
        return card;
    }

    /// <summary>The picture of a game item (its sprite at the item's path), letting the pointer through.</summary>
    public static Image ItemPicture(Transform parent, string name, int gameItemID, Vector2 position, Vector2 size)
    {
        var path = GameItemTools.Instance.GetGameItemByID(gameItemID)?.prefabPath ?? "";
        return Picture(Node(name, parent, Centre, position, size), path);
    }

    /// <summary>
    /// A pressable price tag along the card's bottom: the currency's icon and the price's text
    /// (named <paramref name="priceName"/>), side by side.
    /// </summary>
    public static GameObject PriceButton(Transform card, string name, string priceName, string icon, Vector2 size, Color color, Color edge)
    {
        var button = Node(name, card, Bottom, new Vector2(0, 24), size, Bottom);
        Panel(button, color, size.Y / 2, edge, 6);
        Pressable(button);
        Picture(Node("Icon", button.Transform, Centre, new Vector2(-size.X / 2 + 62, 0), new Vector2(size.Y - 26)), icon);
        Label(Node(priceName, button.Transform, Centre, new Vector2(34, 0), new Vector2(size.X - 130, size.Y - 16)), "", size.Y * 0.5f, Color.White);
        return button;
    }

    /// <summary>A video button: the play mark and a caption.</summary>
    public static GameObject VideoButton(Transform card, string name, Vector2 anchor, Vector2 position, Vector2 size, string caption)
    {
        var button = Node(name, card, anchor, position, size, anchor);
        Panel(button, UiPalette.Green, size.Y / 2, UiPalette.GreenDark, 6);
        Pressable(button);
        var mark = Node("Mark", button.Transform, Left, new Vector2(20, 0), new Vector2(size.Y - 30), Left);
        Panel(mark, UiPalette.GreenDark, (size.Y - 30) / 2, blocksPointer: false);
        Picture(Node("Icon", mark.Transform, Centre, new Vector2(4, 0), new Vector2(size.Y - 64)), UiSpritePaths.Play);
        Label(Node("Caption", button.Transform, Centre, new Vector2((size.Y - 10) / 2, 0), new Vector2(size.X - size.Y - 20, size.Y - 16)), caption, size.Y * 0.4f, Color.White);
        return button;
    }

    /// <summary>A label and a count beside it ("今日剩余 5"); returns the count's text.</summary>
    public static Text LeftToday(Transform card, string countName, Vector2 anchor, Vector2 position)
    {
        var row = Node("LeftToday_" + countName, card, anchor, position, new Vector2(300, 56), anchor);
        Label(Node("Label", row.Transform, Left, Vector2.Zero, new Vector2(190, 56), Left), "今日剩余", 36, UiPalette.TextSoft, TextAnchor.MiddleRight);
        return Label(Node(countName, row.Transform, Right, Vector2.Zero, new Vector2(100, 56), Right), "", 42, UiPalette.Yellow, TextAnchor.MiddleLeft);
    }
}
