/*
 * Lays out the editor's pop-up panels from the shared controls, under a root the caller passes in.
 * The create and load panels sit inside a dimming modal, the test fight is a plain panel that
 * leaves the rest of the screen usable, and the older map panel covers the screen with a clear
 * press-catcher. Panels with dropdowns also take a separate host for the option lists. Control
 * names, some literal and some from constants on the editor's classes, identify the parts, so keep
 * them in step with the code that uses them.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Editor;
using static Isle.Game.Content.Ui.Editor.EditorControls;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Editor;

/// <summary>The panels that open over the editor: create a stage, load one, the test fight, and the older map panel.</summary>
internal static class EditorPanels
{
    public static void BuildCreatePanel(Transform root)
    {
        // Modal returns the inner panel, so the positions below are relative to the 860 by 620
        // box, not the screen. The object named CreateStagePanel is its parent.
        var panel = Modal(root, "CreateStagePanel", Vector2.Zero, new Vector2(860, 620), "New stage");
        Caption(panel.Transform, "IdCaption", TopLeft, new Vector2(50, -130), new Vector2(240, 90), "id", FontSize, UiPalette.TextSoft);
        Input(panel.Transform, "if_StageID", TopLeft, new Vector2(300, -130), new Vector2(500, 90), "free id", InputContent.Standard);
        Caption(panel.Transform, "NameCaption", TopLeft, new Vector2(50, -250), new Vector2(240, 90), "name", FontSize, UiPalette.TextSoft);
        Input(panel.Transform, "if_StageName", TopLeft, new Vector2(300, -250), new Vector2(500, 90), "stage name", InputContent.Standard);
        Button(panel.Transform, "btn_CreateStageData", Bottom, new Vector2(-180, 50), new Vector2(320, 120), "Create", UiPalette.Green, UiPalette.GreenDark);
        Button(panel.Transform, "btn_CloseCreateStagePanel", Bottom, new Vector2(180, 50), new Vector2(320, 120), "Close", Grey, GreyDark);
    }

    public static void BuildLoadPanel(Transform root)
    {
        var panel = Modal(root, "LoadeStagePanel", Vector2.Zero, new Vector2(900, 1400), "Load a stage");
        // The fixed window onto the list: 110 above it, 1100 of view, then a 120 button 40 from
        // the bottom make 1370 of the panel's 1400.
        var view = Node("Viewport", panel.Transform, Top, new Vector2(0, -110), new Vector2(840, 1100));
        Panel(view, Field, 12);
        view.AddComponent<RectMask2D>();
        // Starts empty with no height; the fitter below sets the height from the rows. Being
        // anchored at the top, the list begins at its first row. With rows 90 high, eleven need 20
        // + 990 + 80 = 1090 and fit the view, while twelve need 1188 and scroll.
        var rows = Node("LoadeStageItemContainer", view.Transform, Top, Vector2.Zero, new Vector2(840, 0));
        var layout = rows.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8;
        layout.Padding = new RectOffset(10, 10, 10, 10);
        rows.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = RectTransform.Of(rows);
        scroll.Horizontal = false;
        Button(panel.Transform, "btn_CloseLoadStagePanel", Bottom, new Vector2(0, 40), new Vector2(360, 120), "Close", Grey, GreyDark);
    }

    /// <summary>The test fight sits between the fight (above it) and the editor's messages (below it).</summary>
    public static void BuildArmyPanel(Transform root, Transform lists)
    {
        var panel = Node("ArmyEditorPanel", root, Bottom, new Vector2(0, 425), new Vector2(1060, 700));
        Panel(panel, UiPalette.PanelSolid, 30, UiPalette.PanelEdge, 5);
        Caption(panel.Transform, "Title", Top, new Vector2(0, -15), new Vector2(600, 60), "Test fight", 44, UiPalette.Gold, TextAnchor.MiddleCenter);
        // The columns are 480 wide and centred 265 either side of the middle, which leaves 50
        // between them and 25 at each edge of the 1060 panel. The add buttons below repeat these x
        // values, so move them together.
        Column(panel.Transform, "SoldierComBase", "SoldierItem", MapMakerUI.SoldierDropDownName, -265, lists, "Soldiers");
        Column(panel.Transform, "MonsterComBase", "MonsterItem", MapMakerUI.MonsterDropDownName, 265, lists, "Monsters");
        // The column views end 405 below the panel's top (135 + 270), so the add buttons at 440
        // clear them by 35.
        Button(panel.Transform, "btn_AddSoldierComListItem", Top, new Vector2(-265, -440), new Vector2(480, 80), "+ soldier row", Blue, BlueDark);
        Button(panel.Transform, "btn_AddMonsterComListItem", Top, new Vector2(265, -440), new Vector2(480, 80), "+ monster row", UiPalette.Red, UiPalette.RedDark);
        (string Name, string Caption)[] actions = [("btn_InitArmy", "Spawn"), ("btn_HideArmy", "Clear"), ("btn_OneSpeedSoldier", "1 vs 1"), ("btn_CloseArmyEditorPanel", "Close")];
        // Steps of 260 put the four buttons at -390, -130, 130 and 390, with gaps of 20 between
        // widths of 240. A fifth would land at 650, outside the panel. Only the first, Spawn, is
        // green.
        for (var k = 0; k < actions.Length; k++)
            Button(panel.Transform, actions[k].Name, Bottom, new Vector2(-390 + k * 260, 30), new Vector2(240, 110), actions[k].Caption,
                k == 0 ? UiPalette.Green : Grey, k == 0 ? UiPalette.GreenDark : GreyDark);
    }

    /// <summary>The older panel: its own cells, its list ("主菜单" and the blocks) and its buttons.</summary>
    public static MakePanel BuildMakePanel(Transform root, Transform lists)
    {
        // It takes every press, but leaves the preview above it in sight.
        var modal = Stretched("MakePanel", root);
        Panel(modal, Color.Clear);
        // This is only a backdrop. The controls below are children of the modal, not of this
        // panel, so moving it does not move them, and it must be created before them to be drawn
        // behind.
        var back = Node("Panel", modal.Transform, Bottom, Vector2.Zero, new Vector2(1080, 1450));
        Panel(back, UiPalette.PanelSolid, 30, UiPalette.PanelEdge, 5);
        Caption(modal.Transform, "Title", Top, new Vector2(0, -500), new Vector2(900, 60), "Outline and numbered blocks", 44, UiPalette.Gold, TextAnchor.MiddleCenter);
        Dropdown(modal.Transform, MakePanel.DropdownName, Top, new Vector2(-330, -580), new Vector2(300, 90), lists);
        Button(modal.Transform, "btn_MakeAdd", Top, new Vector2(-20, -580), new Vector2(280, 90), "+ block", UiPalette.Green, UiPalette.GreenDark);
        Button(modal.Transform, "btn_MakeRemove", Top, new Vector2(290, -580), new Vector2(280, 90), "- block", UiPalette.Red, UiPalette.RedDark);
        MapMakerLayout.Cells(modal.Transform, MakePanel.CellContainerName, new Vector2(0, -690));
        Caption(modal.Transform, MakeCtl.txt_MakeMessage, Bottom, new Vector2(0, 230), new Vector2(1000, 60), "", SmallFont, UiPalette.TextSoft, TextAnchor.MiddleCenter);
        (string Name, string Caption)[] actions = [(MakeCtl.btn_SaveMaker, "Save"), (MakeCtl.btn_LoadMaker, "Load"), ("btn_CloseMakePanel", "Close")];
        // Three buttons at -340, 0 and 340; index 2, Close, is the grey one, so reordering the
        // array also moves the colour.
        for (var k = 0; k < actions.Length; k++)
            Button(modal.Transform, actions[k].Name, Bottom, new Vector2(-340 + k * 340, 60), new Vector2(300, 130), actions[k].Caption, k == 2 ? Grey : Blue, k == 2 ? GreyDark : BlueDark);
        // Added once the children exist. Its object is the full-screen modal, so switching that
        // off removes the press-catcher too.
        return modal.AddComponent<MakePanel>();
    }

    private static void Column(Transform panel, string name, string firstRow, string dropdownName, float x, Transform lists, string caption)
    {
        Caption(panel, name + "Caption", Top, new Vector2(x, -80), new Vector2(480, 50), caption, FontSize, UiPalette.TextSoft, TextAnchor.MiddleCenter);
        var view = Node(name + "View", panel, Top, new Vector2(x, -135), new Vector2(480, 270));
        // Cuts rows off at the 270-high view. Option lists would be cut as well, which is why the
        // list host is passed on to the row.
        view.AddComponent<RectMask2D>();
        var column = Node(name, view.Transform, Top, Vector2.Zero, new Vector2(480, 0));
        column.AddComponent<VerticalLayoutGroup>().Spacing = 6;
        column.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = RectTransform.Of(column);
        scroll.Horizontal = false;
        // Puts one row in the column from the start.
        EditorTemplates.FightRow(column.Transform, firstRow, dropdownName, lists);
    }
}
