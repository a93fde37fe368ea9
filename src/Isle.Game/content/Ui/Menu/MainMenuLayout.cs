/*
 * Assembles the main menu under the given parent and connects it to MainUI. Build creates the
 * background, the draggable page strip, the top bar and the tab bar in that order, so that the
 * later ones lie over the earlier. It then gives MainUI the scroll rect, the content, the viewport
 * and the toggle group. Pages and tabs are matched by position: the page builders must run in the
 * same order as the Tabs table.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Content.Ui.Hero;
using Isle.Game.Content.Ui.ShopPage;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>
/// The main menu in the hub's main container: the sliding background (sea below, starry sky above),
/// the strip of five pages, the top bar and the tab bar along the bottom.
/// </summary>
public static class MainMenuLayout
{
    public const float TabBarHeight = 190;

    /// <summary>
    /// The position in this table is the page index, which MainUI.ShopPage and MainUI.HeroPage are
    /// compared with below, so reordering it means reordering the pages and those constants too.
    /// </summary>
    private static readonly (string Caption, string Icon)[] Tabs =
    [
        ("商店", MenuSpritePaths.Shop), ("战绩", MenuSpritePaths.Record), ("冒险", UiSpritePaths.MapPin), ("英雄", MenuSpritePaths.Hero), ("设置", MenuSpritePaths.Gear),
    ];

    public static GameObject Build(Transform parent)
    {
        var main = Stretched(WindowBase.con_MainUI, parent);
        BuildBackground(main.Transform);
        var strip = Stretched("PageStrip", main.Transform);
        // A clear sheet the finger drags the pages by.
        Panel(strip, Color.Clear);
        // The mask hides the neighbouring pages, which lie outside the strip.
        strip.AddComponent<RectMask2D>();
        var scroll = strip.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        strip.AddComponent<PageSnap>();
        // Five pages of 1080 side by side make 5400; a further page needs a wider content node.
        var content = Node("Pages", strip.Transform, Left, Vector2.Zero, new Vector2(5400, 1920));
        scroll.Content = RectTransform.Of(content);
        ShopLayout.Build(content.Transform);
        RecordPageLayout.Build(content.Transform);
        StageWindowLayout.Build(content.Transform);
        HeroHolderLayout.Build(PlaceholderPages.Heroes(content.Transform));
        PlaceholderPages.Settings(content.Transform);
        TopBarLayout.Build(main.Transform);
        var group = BuildTabBar(main.Transform);
        // MainUI comes last, when all the nodes it is given have been built.
        var menu = main.AddComponent<MainUI>();
        menu.scrollRect = scroll;
        menu.contentTransform = RectTransform.Of(content);
        menu.viewPointTransform = RectTransform.Of(strip);
        menu.BarGroup = group;
        return main;
    }

    private static void BuildBackground(Transform main)
    {
        var sea = MenuBackdrop.Sea(main, "img_MainUIBg");
        // The sky is a child of the sea, with its bottom edge on the sea's top edge, so moving the
        // sea down slides the sky into view.
        var sky = Node("img_MainUIshipBG", sea.Transform, Top, Vector2.Zero, new Vector2(1080, 1920), Bottom);
        Picture(sky, BackdropSprites.StarsPath);
    }

    private static ToggleGroup BuildTabBar(Transform main)
    {
        var bar = Node("TabBar", main, Bottom, Vector2.Zero, new Vector2(1080, TabBarHeight), Bottom);
        Panel(bar, UiPalette.PanelSolid.WithAlpha(0.96f), 0, UiPalette.PanelEdge, 3);
        var group = bar.AddComponent<ToggleGroup>();
        // Each tab gets a fifth of the bar, 216 units. The divisor is written out, so it has to
        // change along with the length of Tabs.
        const float width = 1080f / 5;
        for (var i = 0; i < Tabs.Length; i++)
        {
            // Adding a half puts the tab in the middle of its slot: tab 0 is centred at 108 and
            // tab 4 at 972. The 8 taken off the width leaves a gap between neighbours.
            var tab = Node(MainUI.TabName(i), bar.Transform, new Vector2(0, 0.5f), new Vector2(width * (i + 0.5f), 0), new Vector2(width - 8, TabBarHeight - 16), Centre);
            // The clear panel gives the whole tab a surface that receives presses, not just its
            // icon or caption.
            Panel(tab, Color.Clear);
            // The highlight is created before the icon and caption so that it lies behind them,
            // and it lets the pointer through to the tab.
            var highlight = Stretched("Highlight", tab.Transform);
            var shine = Panel(highlight, UiPalette.Gold.WithAlpha(0.3f), 30, blocksPointer: false);
            var toggle = tab.AddComponent<Toggle>();
            toggle.Graphic = shine;
            toggle.Group = group;
            tab.AddComponent<Tessaly.ClickScaleCtl>();
            // Icon names count from 1 while the tab index counts from 0, so tab 0 holds
            // img_ChangeToPage1Icon.
            Picture(Node($"img_ChangeToPage{i + 1}Icon", tab.Transform, Centre, new Vector2(0, 22), new Vector2(96)), Tabs[i].Icon);
            Label(Node("Caption", tab.Transform, Bottom, new Vector2(0, 16), new Vector2(width, 50), Bottom), Tabs[i].Caption, 38, Color.White);
            if (i == MainUI.ShopPage) RedDot(tab.Transform, "con_ShopBoxRedPoint");
            if (i == MainUI.HeroPage) RedDot(tab.Transform, "con_HeroRedPoint");
        }
        return group;
    }

    /// <summary>
    /// The dot is placed by its centre: 14 below the tab's top with a radius of 22, it rises 8
    /// above the tab, level with the top of the bar.
    /// </summary>
    private static void RedDot(Transform tab, string name) =>
        Picture(Node(name, tab, TopRight, new Vector2(-30, -14), new Vector2(44), Centre), MenuSpritePaths.RedDot);
}
