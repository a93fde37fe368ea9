/*
 * Lays out the lower half of the hero window on a card: the fragment row, the panel of ways to get
 * more, the star-up preview and the action buttons. The names come from HeroInfoWindow, so that
 * the window can find and fill the parts. Several parts share the same space and stand for
 * different states of the hero, so the window has to choose which are shown. Small helpers build
 * the repeated pieces: Action and Way for buttons, Cost for prices, and Compare with Value for
 * before-and-after lines.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using static Isle.Game.Content.Ui.UiBuild;
using W = Isle.Game.Ui.HeroInfoWindow;

namespace Isle.Game.Content.Ui.Hero;

/// <summary>The detail window's lower half: fragments, where to get them, the star-up preview and the buttons.</summary>
public static partial class HeroInfoWindowLayout
{
    private static void BuildFragments(Transform card)
    {
        // Positions run from the left of a 960-unit row: icon 14 to 90, caption from 100, count
        // 220 to 350, bar 360 to 800. The button takes the last 134 units, from 826, so the bar
        // can grow by at most 26.
        var row = Node("Fragments", card, Top, new Vector2(0, -1306), new Vector2(960, 90), Top);
        Panel(row, UiPalette.Panel, 30, UiPalette.PanelEdge, 2, blocksPointer: false);
        Node(W.img_HeroFragmentIcon, row.Transform, Left, new Vector2(14, 0), new Vector2(76)).AddComponent<Image>().RaycastTarget = false;
        Label(Node("Caption", row.Transform, Left, new Vector2(100, 0), new Vector2(130, 60)), "碎片", 38, UiPalette.TextSoft, TextAnchor.MiddleLeft);
        Label(Node(W.txt_HeroInfoFragment, row.Transform, Left, new Vector2(220, 0), new Vector2(130, 70)), "0", 46, Color.White, TextAnchor.MiddleLeft);
        Bar(Node(W.sli_HeroInfoFragment, row.Transform, Left, new Vector2(360, 0), new Vector2(440, 40)), UiPalette.Yellow, 20);
        var add = Node(W.btn_HeroInfoAddFragment, row.Transform, Right, new Vector2(-14, 0), new Vector2(120, 74), Right);
        Panel(add, UiPalette.Green, 37, UiPalette.GreenDark, 4);
        Pressable(add);
        Label(Node("Caption", add.Transform, Centre, Vector2.Zero, new Vector2(110, 66)), "获取", 38, Color.White);
    }

    /// <summary>The where-to-get panel, opened over the lower half by the fragments' button.</summary>
    private static void BuildGetWay(Transform card)
    {
        // Starts 180 above the card's bottom, clear of the action buttons, which end at 30 + 130 =
        // 160. Its panel blocks the pointer, so a tap between its buttons does not reach what it
        // covers.
        var panel = Node(W.con_HeroGetWay, card, Bottom, new Vector2(0, 180), new Vector2(900, 470), Bottom);
        Panel(panel, UiPalette.PanelSolid, 40, UiPalette.Gold, 5);
        Label(Node("Title", panel.Transform, Top, new Vector2(0, -24), new Vector2(700, 80), Top), "碎片获取途径", 52, UiPalette.Gold);
        Label(Node("Line", panel.Transform, Top, new Vector2(0, -110), new Vector2(820, 60), Top), "开启商店的宝箱可获得英雄碎片", 36, UiPalette.TextSoft);
        // The offsets of 215 either side of the centre leave 2 × (215 - 190) = 50 units between
        // two buttons 380 wide.
        Way(panel.Transform, W.btn_GetByFreeBox, new Vector2(-215, -40), "免费宝箱", UiPalette.Green, UiPalette.GreenDark);
        Way(panel.Transform, W.btn_GetByClassicBox, new Vector2(215, -40), "经典宝箱", UiPalette.Gold, UiPalette.GoldDark);
        var close = Node(W.btn_HeroGetWayClose, panel.Transform, Bottom, new Vector2(0, 26), new Vector2(260, 84), Bottom);
        Panel(close, UiPalette.Panel, 42, UiPalette.PanelEdge, 3);
        Pressable(close);
        Label(Node("Caption", close.Transform, Centre, Vector2.Zero, new Vector2(240, 70)), "关闭", 40, Color.White);
    }

    private static void BuildRisingStar(Transform card)
    {
        // The hint and the preview share one place, both centred 1525 below the card's top: 1480 +
        // 45 and 1410 + 115. The hint is made first, so a visible preview lies over it.
        Label(Node(W.txt_StarHint, card, Top, new Vector2(0, -1480), new Vector2(900, 90), Top), "升到星级等级上限后，可用碎片升星", 36, UiPalette.TextSoft.WithAlpha(0.6f));
        var panel = Node(W.con_RisingStar, card, Top, new Vector2(0, -1410), new Vector2(960, 230), Top);
        Panel(panel, Color.FromHex("#3A2E14"), 30, UiPalette.Gold, 3, blocksPointer: false);
        Label(Node("Title", panel.Transform, TopLeft, new Vector2(24, -10), new Vector2(300, 50), TopLeft), "升星预览", 38, UiPalette.Gold, TextAnchor.MiddleLeft);
        // The two star rows are anchored at a quarter and three quarters of the width, so they
        // stay even about the arrow in the middle.
        StarRow(panel.Transform, W.con_PreStarNum, new Vector2(0.25f, 1), new Vector2(0, -62), 0.7f);
        StarRow(panel.Transform, W.con_NextStarNum, new Vector2(0.75f, 1), new Vector2(0, -62), 0.7f);
        Label(Node("Arrow", panel.Transform, Top, new Vector2(0, -62), new Vector2(80, 50), Top), "→", 44, UiPalette.Yellow);
        // Lines are 50 high and 54 apart, and the second ends at 220 of the panel's 230, so a
        // third would need a taller panel. The level limit has no icons, hence the nulls.
        Compare(panel.Transform, -116, "等级上限", W.txt_CurrentStarMaxLevel, W.txt_NextStarMaxLevel, null, null);
        Compare(panel.Transform, -170, "带兵数量", W.txt_CurrentStarArmyNum, W.txt_NextStarArmyNum, W.img_CurrentStarArmyIcon, W.img_NextStarArmyIcon);
    }

    private static void BuildButtons(Transform card)
    {
        // Together with the upgrade block this fills a span even about the centre: -470 to -130
        // here, then a gap of 40, then -90 to 470.
        var select = Action(card, W.btn_img_HeroInfoSel, new Vector2(-300, 30), new Vector2(340, 130), UiPalette.Blue, UiPalette.BlueDark);
        Label(Node(W.txt_Select, select.Transform, Centre, Vector2.Zero, new Vector2(300, 100)), "上阵", 54, Color.White);

        var upgrade = Node(W.con_HeroInfoUpgrade, card, Bottom, new Vector2(190, 30), new Vector2(560, 130), Bottom);
        var button = Action(upgrade.Transform, W.btn_img_HeroInfoUpgrade, Vector2.Zero, new Vector2(560, 130), UiPalette.Green, UiPalette.GreenDark);
        Label(Node(W.txt_Upgrade, button.Transform, Left, new Vector2(30, 0), new Vector2(190, 100)), "升级", 54, Color.White);
        Cost(button.Transform, W.img_HeroInfoUpgradeCostType, W.txt_HeroInfoUpgradeCostNum);
        // A child of the block and not of the button, so it can stay visible when the button is
        // hidden at the top level.
        Label(Node(W.txt_MaxLevel, upgrade.Transform, Centre, Vector2.Zero, new Vector2(540, 110)), "已满级", 56, UiPalette.Yellow);

        // Centred and 620 wide, it spans -310 to 310 and overlaps both the select button and the
        // upgrade block. It must therefore not be shown together with them.
        var acquire = Node(W.con_HeroInfoAcquire, card, Bottom, new Vector2(0, 30), new Vector2(620, 130), Bottom);
        var recruit = Action(acquire.Transform, W.btn_img_HeroInfoAcquire, Vector2.Zero, new Vector2(620, 130), UiPalette.Gold, UiPalette.GoldDark);
        Label(Node("Caption", recruit.Transform, Left, new Vector2(40, 0), new Vector2(200, 100)), "招募", 56, Color.White);
        Cost(recruit.Transform, W.img_HeroInfoAcquireCostType, W.txt_HeroInfoAcquireCostNum);
    }

    private static GameObject Action(Transform parent, string name, Vector2 position, Vector2 size, Color color, Color edge)
    {
        var button = Node(name, parent, Bottom, position, size, Bottom);
        // A corner radius of half the height gives round ends: 65 for a button 130 high.
        Panel(button, color, size.Y / 2, edge, 6);
        Pressable(button);
        return button;
    }

    /// <summary>A cost on a button: the item's icon and the amount, on a dark pill at the button's right.</summary>
    private static void Cost(Transform button, string iconName, string textName)
    {
        // On the 560-unit upgrade button the pill covers 268 to 538, clear of the caption that
        // ends at 220. Inside it the icon ends at 84 and the amount starts at 86. Pill and icon
        // let the pointer through, so a press on the price still reaches the button.
        var pill = Node("Cost", button, Right, new Vector2(-22, 0), new Vector2(270, 92), Right);
        Panel(pill, UiPalette.Ink.WithAlpha(0.45f), 46, blocksPointer: false);
        Node(iconName, pill.Transform, Left, new Vector2(8, 0), new Vector2(76)).AddComponent<Image>().RaycastTarget = false;
        Label(Node(textName, pill.Transform, Right, new Vector2(-14, 0), new Vector2(170, 80)), "", 46, Color.White, TextAnchor.MiddleRight);
    }

    private static void Way(Transform panel, string name, Vector2 position, string caption, Color color, Color edge)
    {
        var button = Node(name, panel, Centre, position, new Vector2(380, 130));
        Panel(button, color, 40, edge, 5);
        Pressable(button);
        Label(Node("Caption", button.Transform, Centre, Vector2.Zero, new Vector2(360, 100)), caption, 48, Color.White);
    }

    private static void Compare(Transform panel, float y, string label, string current, string next, string? currentIcon, string? nextIcon)
    {
        // The current value's name is added to the label and arrow, so that the lines have
        // distinct child names in the one panel.
        Label(Node("Label_" + current, panel, TopLeft, new Vector2(24, y), new Vector2(200, 50), TopLeft), label, 34, UiPalette.TextSoft, TextAnchor.MiddleLeft);
        // Placed at 0.36 and not at a quarter like the stars, to clear the label that ends at 224.
        // Of 960 units, 0.36 is about 346, so the text box starts near 286 and the icon near 251.
        // At 0.25 the text would start at 180, under the label.
        Value(panel, 0.36f, y, current, currentIcon);
        Label(Node("Arrow_" + current, panel, Top, new Vector2(70, y), new Vector2(80, 50), Top), "→", 40, UiPalette.Yellow);
        Value(panel, 0.75f, y, next, nextIcon);
    }

    private static void Value(Transform panel, float x, float y, string textName, string? iconName)
    {
        // Without an icon name no node is made, so nothing can be found under that name. The x is
        // a fraction of the panel's width, while y counts down from its top edge and is negative.
        if (iconName != null) Node(iconName, panel, new Vector2(x, 1), new Vector2(-70, y), new Vector2(50), Top).AddComponent<Image>().RaycastTarget = false;
        Label(Node(textName, panel, new Vector2(x, 1), new Vector2(10, y), new Vector2(140, 50), Top), "", 40, Color.White);
    }
}
