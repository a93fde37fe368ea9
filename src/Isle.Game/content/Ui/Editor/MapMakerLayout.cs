/*
 * Assembles the level editor's screen as a tree of named objects on a canvas whose order, 20, puts
 * it above the game's screens at 10. Build makes the header, drawing panel, report and button bar,
 * then has EditorPanels add the panels that open over them. Sibling order is drawing order here,
 * so the sequence of calls decides what covers what. One holder for the dropdowns' option lists is
 * handed to the builders that need it and joins the tree last. The behaviour components follow
 * once the tree is whole.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Editor;
using static Isle.Game.Content.Ui.Editor.EditorControls;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Editor;

/// <summary>
/// The level editor's screen: a header with the stage's id and name, the live island preview
/// showing through the top of the screen, the drawing panel (mode switches, block controls and the
/// 10 × 10 cells), the check's verdict, and a bar of buttons; the create, load, test-fight and
/// older panels open over it.
/// </summary>
public static class MapMakerLayout
{
    /// <summary>Drawn over the game's screens.</summary>
    public const int SortOrder = 20;

    /// <summary>
    /// The grid and EditorTemplates.Cell both use this size, so they change together. A value of 80
    /// would make the holder 10 × 80 + 9 × 2 = 818 units wide.
    /// </summary>
    public const float CellSize = 70;
    public const float CellGap = 2;

    public static GameObject Build()
    {
        var root = Stretched("MapMakerUI", null);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.AddComponent<CanvasGroup>();
        // Made without a parent so that the dropdowns can refer to it while the panels are still
        // being built.
        var lists = Stretched("DropdownLists", null);
        BuildHeader(root.Transform);
        BuildEditPanel(root.Transform, lists.Transform);
        BuildReport(root.Transform);
        BuildButtonBar(root.Transform);
        EditorPanels.BuildCreatePanel(root.Transform);
        EditorPanels.BuildLoadPanel(root.Transform);
        EditorPanels.BuildArmyPanel(root.Transform, lists.Transform);
        var make = EditorPanels.BuildMakePanel(root.Transform, lists.Transform);
        // Joining the root last makes the holder its last child, so an open option list is drawn
        // over every panel. Attached any earlier, it would lie under the panels added after it.
        // Passing false keeps its local placement, so it stretches over its new parent.
        lists.Transform.SetParent(root.Transform, worldPositionStays: false);
        // Added after all the panels, so the named children already exist when the component first
        // runs.
        root.AddComponent<MapMakerUI>();
        // Panel is set only once AddComponent has returned, so code that runs during the adding
        // cannot read it yet.
        root.AddComponent<MakeCtl>().Panel = make;
        return root;
    }

    private static void BuildHeader(Transform root)
    {
        // The 1080 units are shared out from the left: id 30 to 390, name 400 to 870, and the
        // close button takes 170 at the right with a margin of 20, from 890.
        var header = Node("Header", root, Top, Vector2.Zero, new Vector2(1080, 110));
        Panel(header, UiPalette.Panel);
        Caption(header.Transform, MapMakerUI.txt_StageID, Left, new Vector2(30, 0), new Vector2(360, 80), "", FontSize, UiPalette.Gold);
        Caption(header.Transform, MapMakerUI.txt_StageName, Left, new Vector2(400, 0), new Vector2(470, 80), "", FontSize, Color.White);
        Button(header.Transform, "btn_CloseMapMaker", Right, new Vector2(-20, 0), new Vector2(170, 80), "Esc", UiPalette.Red, UiPalette.RedDark);
    }

    private static void BuildEditPanel(Transform root, Transform lists)
    {
        var edit = Node("EditStagePanel", root, Top, new Vector2(0, -560), new Vector2(1060, 930));
        Panel(edit, UiPalette.Panel, 30, UiPalette.PanelEdge, 4);
        // The first three toggles share this group, so choosing one mode releases the other. "All"
        // is given no group and switches on its own, whatever the mode.
        var group = edit.AddComponent<ToggleGroup>();
        Toggle(edit.Transform, "tog_SelMap", TopLeft, new Vector2(20, -20), new Vector2(220, 80), "Map", group);
        Toggle(edit.Transform, "tog_SelInitIsland", TopLeft, new Vector2(250, -20), new Vector2(220, 80), "Init", group);
        Toggle(edit.Transform, "tog_SelBlocks", TopLeft, new Vector2(480, -20), new Vector2(220, 80), "Blocks", group);
        Toggle(edit.Transform, "tog_ShowAll", TopLeft, new Vector2(710, -20), new Vector2(200, 80), "All");
        Button(edit.Transform, "btn_CloseEditStagePanel", TopRight, new Vector2(-20, -20), new Vector2(110, 80), "×", Grey, GreyDark);

        // Each control's offset is the previous offset plus its width plus 15: 0 + 240 + 15 = 255,
        // then 520, then 775. The last ends at 1015 of 1020, so a wider control means narrowing
        // another.
        var blocks = Node("BlockCtlPanel", edit.Transform, TopLeft, new Vector2(20, -110), new Vector2(1020, 90));
        Dropdown(blocks.Transform, "blockSelector", Left, Vector2.Zero, new Vector2(240, 80), lists);
        Input(blocks.Transform, "if_BlockID", Left, new Vector2(255, 0), new Vector2(250, 80), "new id", InputContent.Integer);
        Button(blocks.Transform, "btn_AddBlock", Left, new Vector2(520, 0), new Vector2(240, 80), "+ block", UiPalette.Green, UiPalette.GreenDark);
        Button(blocks.Transform, "btn_RemoveBlock", Left, new Vector2(775, 0), new Vector2(240, 80), "- block", UiPalette.Red, UiPalette.RedDark);

        Cells(edit.Transform, "MapPanelItemContainer", new Vector2(0, -205));
    }

    /// <summary>The holder of the 10 × 10 cell buttons, laid out row by row.</summary>
    public static void Cells(Transform parent, string name, Vector2 position)
    {
        // Ten cells have nine gaps between them: 10 × 70 + 9 × 2 = 718 units a side. The holder
        // then fits the grid exactly, with no gap at the outer edge.
        var side = EditorGrid.Size * CellSize + (EditorGrid.Size - 1) * CellGap;
        var cells = Node(name, parent, Top, position, new Vector2(side, side));
        var grid = cells.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(CellSize);
        grid.Spacing = new Vector2(CellGap);
        // The column count is fixed, so the row and column of a cell follow from its place among
        // the children: with ten columns, child 23 is in row 2, column 3, counting from 0.
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = EditorGrid.Size;
    }

    private static void BuildReport(Transform root)
    {
        var report = Node("Report", root, Top, new Vector2(0, -1500), new Vector2(1060, 240));
        Panel(report, UiPalette.Panel, 24);
        // Heights are stacked by hand: 8 + 48 = 56, where the problems begin, and 56 + 92 = 148.
        // The message takes the lowest 82 of 240 units, which leaves 10 free between them.
        Caption(report.Transform, MapMakerUI.txt_Solutions, Top, new Vector2(0, -8), new Vector2(1010, 48), "", FontSize, UiPalette.Green);
        Caption(report.Transform, MapMakerUI.txt_Problems, Top, new Vector2(0, -56), new Vector2(1010, 92), "", 26, UiPalette.TextSoft, TextAnchor.UpperLeft);
        Caption(report.Transform, MapMakerUI.txt_Message, Bottom, new Vector2(0, 6), new Vector2(1010, 76), "", SmallFont, UiPalette.TextSoft);
    }

    private static void BuildButtonBar(Transform root)
    {
        var bar = Node("ButtonBar", root, Bottom, new Vector2(0, 16), new Vector2(1060, 150));
        Panel(bar, UiPalette.Panel, 24);
        (string Name, string Caption, Color Color, Color Edge)[] buttons =
        [
            ("btn_Create", "New", Blue, BlueDark),
            ("btn_Load", "Load", Blue, BlueDark),
            ("btn_Save", "Save", UiPalette.Green, UiPalette.GreenDark),
            ("btn_ShowEditStage", "Draw", Blue, BlueDark),
            ("btn_Play", "Play", UiPalette.Gold, UiPalette.GoldDark),
            ("btn_ShowEditArmPanel", "Fight", Grey, GreyDark),
            (MakeCtl.btn_ShowMaker, "Old", Grey, GreyDark),
        ];
        const float width = 140, gap = 8;
        // Gives the centre of the first button so that the row is centred on the bar. Seven
        // buttons take 7 × 140 + 6 × 8 = 1028 units, so the first sits at -514 + 70 = -444 and the
        // last at -444 + 6 × 148 = 444. An eighth would need 1176, more than the bar's 1060.
        var left = -(buttons.Length * width + (buttons.Length - 1) * gap) / 2 + width / 2;
        for (var k = 0; k < buttons.Length; k++)
        {
            var (name, caption, color, edge) = buttons[k];
            Button(bar.Transform, name, Centre, new Vector2(left + k * (width + gap), 0), new Vector2(width, 120), caption, color, edge);
        }
    }
}
