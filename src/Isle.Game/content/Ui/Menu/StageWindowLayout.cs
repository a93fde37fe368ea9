/*
 * Builds the stage page as a tree of named nodes, many of them named by constants of StageWindow.
 * Build places the title, progress bar, picture holder and arrows itself, then calls one helper
 * for each larger part. The texts that depend on the chapter start empty. StageWindow is added
 * last, when the nodes exist, and receives the reveal window that was built just before it.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Menu;

/// <summary>
/// The stage select page, laid out about the page's middle so it fits between the top bar and the
/// tab bar on any screen: the chapter's name on a ribbon and its progress bar, the chapter picture
/// between two arrows, the box and the ship toggle under it, and the big start button.
/// </summary>
public static class StageWindowLayout
{
    public static GameObject Build(Transform strip)
    {
        var page = Node("Page_Stage", strip, Centre, Vector2.Zero, new Vector2(1080, 1920));
        // Offsets count from the page's middle with y upwards. The ribbon covers 628 to 752 and
        // the bar below it 549 to 601, so 27 units lie between them.
        var ribbon = Node("Ribbon", page.Transform, Centre, new Vector2(0, 690), new Vector2(780, 124));
        Panel(ribbon, UiPalette.PanelSolid.WithAlpha(0.92f), 62, UiPalette.Gold, 5, blocksPointer: false);
        Label(Node("txt_StageName", ribbon.Transform, Centre, Vector2.Zero, new Vector2(720, 110)), "", 68, UiPalette.Gold);
        var progress = Node("sli_StagePer", page.Transform, Centre, new Vector2(0, 575), new Vector2(640, 52));
        Bar(progress, UiPalette.Green, 26);
        Label(Node("txt_StagePer", progress.Transform, Centre, Vector2.Zero, new Vector2(400, 50)), "", 38, Color.White);
        // An empty holder, sized to the chapter picture; nothing is put in it here.
        Node(StageWindow.con_StageBlock, page.Transform, Centre, new Vector2(0, 150), ChapterTemplates.PictureSize);
        // At 462 from the middle and 120 wide, each arrow ends at 522, which leaves 18 units to
        // the edge of the 1080 wide page.
        MenuWidgets.IconButton(page.Transform, StageWindow.btn_left, Centre, new Vector2(-462, 150), 120, MenuSpritePaths.ArrowLeft, UiPalette.PanelSolid);
        MenuWidgets.IconButton(page.Transform, StageWindow.btn_Right, Centre, new Vector2(462, 150), 120, MenuSpritePaths.ArrowRight, UiPalette.PanelSolid);
        BuildBox(page.Transform);
        BuildShipToggle(page.Transform);
        BuildGo(page.Transform);
        BuildShipShow(page.Transform);
        var reveal = GetBlockWindowLayout.Build(page.Transform);
        // The field is set only after AddComponent returns, so code that runs while the component
        // is being added cannot use it yet.
        page.AddComponent<StageWindow>().getBlockWindow = reveal;
        return page;
    }

    private static void BuildBox(Transform page)
    {
        var box = Node(StageWindow.btn_Box, page, Centre, new Vector2(-330, -330), new Vector2(230, 210));
        // The panel is invisible but gives the button a surface that takes presses.
        Panel(box, Color.Clear);
        Pressable(box);
        // Larger than the 230 by 210 button, so the light spills out on all sides. It is made
        // before the box images so that it lies behind them.
        var glow = Node("Glow", box.Transform, Centre, Vector2.Zero, new Vector2(300));
        Picture(glow, MenuSpritePaths.Burst, UiPalette.Gold.WithAlpha(0.8f));
        // Both pictures share one spot and get no sprite here. They ignore the pointer, so a press
        // on them reaches the button beneath.
        foreach (var name in new[] { "img_Boxclose", "img_Boxopen" })
            Node(name, box.Transform, Centre, new Vector2(0, 10), new Vector2(160, 140)).AddComponent<Image>().RaycastTarget = false;
        Label(Node("txt_BoxState", box.Transform, Bottom, new Vector2(0, -10), new Vector2(220, 56), Bottom), "", 40, Color.White);
        box.AddComponent<BoxGlow>().glow = glow;
    }

    private static void BuildShipToggle(Transform page)
    {
        var ship = Node(StageWindow.tog_ShowOrHideShip, page, Centre, new Vector2(330, -330), new Vector2(180));
        Panel(ship, UiPalette.PanelSolid, 90, UiPalette.PanelEdge, 4);
        var on = Stretched("On", ship.Transform);
        var shine = Panel(on, UiPalette.Gold.WithAlpha(0.4f), 90, blocksPointer: false);
        // The toggle takes the gold shine as its graphic, so the highlight follows the toggle's
        // state; the shine lets the pointer through to the button.
        var toggle = ship.AddComponent<Toggle>();
        toggle.Graphic = shine;
        ship.AddComponent<Tessaly.ClickScaleCtl>();
        Picture(Node("Icon", ship.Transform, Centre, new Vector2(0, 8), new Vector2(120)), MenuSpritePaths.Ship);
        Label(Node("Caption", ship.Transform, Bottom, new Vector2(0, -48), new Vector2(220, 50), Bottom), "战舰", 38, Color.White);
    }

    private static void BuildGo(Transform page)
    {
        var go = Node(StageWindow.btn_GO, page, Centre, new Vector2(0, -585), new Vector2(640, 200));
        Panel(go, UiPalette.Green, 100, UiPalette.GreenDark, 8);
        Pressable(go);
        Picture(Node("Icon", go.Transform, Left, new Vector2(110, 0), new Vector2(100)), UiSpritePaths.Play);
        // The texts sit 50 right of the middle to make room for the icon. This one covers -22 to
        // 78 in height and the next stage's line -80 to -24, so they stay 2 apart.
        Label(Node("Caption", go.Transform, Centre, new Vector2(50, 28), new Vector2(420, 100)), "开始", 80, Color.White);
        Label(Node("txt_NextStage", go.Transform, Centre, new Vector2(50, -52), new Vector2(440, 56)), "", 36, UiPalette.TextSoft);
        go.AddComponent<Bobbing>().height = 6;
    }

    private static void BuildShipShow(Transform page)
    {
        var show = Stretched(StageWindow.con_ShipShow, page);
        // Same place and size as the chapter ribbon in Build, so it lands exactly over it; move
        // the two together.
        var title = Node("Title", show.Transform, Centre, new Vector2(0, 690), new Vector2(780, 124));
        Panel(title, UiPalette.PanelSolid.WithAlpha(0.85f), 62, UiPalette.PanelEdge, 4, blocksPointer: false);
        Label(Node("Caption", title.Transform, Centre, Vector2.Zero, new Vector2(720, 110)), "我的战舰", 68, Color.White);
        var hint = Node("Hint", show.Transform, Centre, new Vector2(0, -200), new Vector2(860, 80));
        Panel(hint, UiPalette.Panel, 40, blocksPointer: false);
        Label(Node("Caption", hint.Transform, Centre, Vector2.Zero, new Vector2(820, 70)), "每完成一个章节，战舰就多一座岛屿", 40, UiPalette.TextSoft);
    }
}
