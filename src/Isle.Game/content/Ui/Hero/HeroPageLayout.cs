/*
 * Builds the roster page: a fixed title above a masked, vertically scrolling list. The list stacks
 * two captions and two grids, and heights flow upwards: each grid fits itself to its tiles, the
 * column places the grids one under another, and the list fits itself to the column, which gives
 * the ScrollRect its content height. The grids start empty under names from HeroWindow, whose
 * component goes on the page last, once both exist.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Hero;

/// <summary>
/// The roster page: a title, then the owned heroes and the heroes still to recruit, each under a
/// caption, four tiles to a row, in a list that scrolls when it is longer than the page.
/// </summary>
public static class HeroPageLayout
{
    public const int Columns = 4;

    public static GameObject Build(Transform parent)
    {
        var page = Node("Page_Hero", parent, Centre, Vector2.Zero, new Vector2(1080, 1920));
        var title = Node("Title", page.Transform, Top, new Vector2(0, -190), new Vector2(520, 110), Centre);
        Panel(title, UiPalette.PanelSolid, 55, UiPalette.Gold, 5, blocksPointer: false);
        Label(Node("Caption", title.Transform, Centre, Vector2.Zero, new Vector2(480, 96)), "英雄营地", 64, UiPalette.Gold);

        var view = Stretched("HeroList", page.Transform);
        var viewRect = RectTransform.Of(view);
        // Insets from the page's edges, which leave a view of 1020 by 1450. The title ends 245
        // below the page's top, so the top inset of 260 clears it by 15.
        viewRect.OffsetMin = new Vector2(30, 210);
        viewRect.OffsetMax = new Vector2(-30, -260);
        Panel(view, UiPalette.Panel, 40, UiPalette.PanelEdge, 3);
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // The height of 100 is only a start, since the fitter below replaces it. The pivot at the
        // top makes the list grow downwards from the view's upper edge.
        var list = Node("List", view.Transform, Top, Vector2.Zero, new Vector2(1020, 100), Top);
        var column = list.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 14;
        column.Padding = new RectOffset(0, 0, 24, 30);
        column.ChildAlignment = TextAnchor.UpperCenter;
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = RectTransform.Of(list);

        Caption(list.Transform, "Caption_Have", "已拥有", UiPalette.Gold);
        Grid(list.Transform, HeroWindow.con_HaveHeroContainer);
        Caption(list.Transform, "Caption_NotHave", "待招募", UiPalette.TextSoft);
        Grid(list.Transform, HeroWindow.con_NotHaveHeroContainer);
        page.AddComponent<HeroWindow>();
        return page;
    }

    private static void Caption(Transform list, string name, string text, Color color)
    {
        var row = Node(name, list, Top, Vector2.Zero, new Vector2(960, 64), Top);
        Panel(Node("Rule", row.Transform, Bottom, Vector2.Zero, new Vector2(960, 4), Bottom), color.WithAlpha(0.5f), 2, blocksPointer: false);
        Label(Node("Text", row.Transform, Left, new Vector2(10, 4), new Vector2(400, 60)), text, 46, color, TextAnchor.MiddleLeft);
    }

    private static void Grid(Transform list, string name)
    {
        var grid = Node(name, list, Top, Vector2.Zero, new Vector2(1000, 10), Top);
        var layout = grid.AddComponent<GridLayoutGroup>();
        // Four tiles of 236 with three gaps of 16 take 992 of the grid's 1000 units. A wider tile
        // or a fifth column would overrun it.
        layout.CellSize = HeroSlotTemplate.Size;
        layout.Spacing = new Vector2(16, 18);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = Columns;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        grid.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
    }
}
