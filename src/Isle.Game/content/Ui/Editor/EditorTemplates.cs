/*
 * Builds the pieces that the level editor repeats: a grid cell, a row of the load list and the
 * rows of a test fight. The methods without parameters return a new object with no parent, for the
 * caller to place. The rows name their children through StageLoadItem and MapMakerUI, so layout
 * and behaviour share one set of names. Soldier and monster rows both come from FightRow and
 * differ only in those names.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Editor;
using static Isle.Game.Content.Ui.Editor.EditorControls;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui.Editor;

/// <summary>The editor's row and cell templates: a cell button, a load-list row and the test fight's rows.</summary>
public static class EditorTemplates
{
    public static GameObject Cell()
    {
        var cell = Node("mapItemBtn", null, Centre, Vector2.Zero, new Vector2(MapMakerLayout.CellSize));
        var background = Panel(cell, MapItem.EmptyColor, 8, UiPalette.PanelEdge, 2);
        cell.AddComponent<Button>();
        var label = Label(Stretched("Label", cell.Transform), "0", 26, Color.White);
        var item = cell.AddComponent<MapItem>();
        // The item holds its panel and text directly, so it needs no search by name. Both start in
        // the look of an empty cell: EmptyColor and "0".
        item.background = background;
        item.label = label;
        return cell;
    }

    public static GameObject LoadRow()
    {
        var row = Node("StageLoadItem", null, Top, Vector2.Zero, new Vector2(820, 100));
        Panel(Node(StageLoadItem.btn_Load, row.Transform, Centre, Vector2.Zero, new Vector2(820, 100)), GreyDark, 16, Grey, 3);
        // The lookup relies on the button being a direct child made just above under the same
        // name. The captions are added after it, so they are drawn over its panel.
        Pressable(row.Transform.Find(StageLoadItem.btn_Load)!.GameObject);
        Caption(row.Transform, StageLoadItem.txt_StageMsg, Left, new Vector2(30, 0), new Vector2(500, 80), "", FontSize, Color.White);
        Caption(row.Transform, StageLoadItem.txt_Flag, Right, new Vector2(-30, 0), new Vector2(250, 80), "", FontSize, Color.White, TextAnchor.MiddleRight);
        row.AddComponent<StageLoadItem>();
        return row;
    }

    public static GameObject SoldierRow() => FightRow(null, "SoldierCompileListItem", MapMakerUI.SoldierDropDownName, null);

    public static GameObject MonsterRow() => FightRow(null, "MonsterCompileListItem", MapMakerUI.MonsterDropDownName, null);

    /// <summary>A test-fight row: a count field and an id list (its option list opens under <paramref name="lists"/>, or under the row until the screen moves it).</summary>
    public static GameObject FightRow(Transform? parent, string name, string dropdownName, Transform? lists)
    {
        var row = Node(name, parent, Top, Vector2.Zero, new Vector2(480, 86));
        var count = Input(row.Transform, MapMakerUI.CountFieldName, Left, Vector2.Zero, new Vector2(160, 80), "count", InputContent.Standard);
        count.Text = "1";
        // With no shared holder given, the option list hangs under the row itself and would be
        // covered by rows drawn later, until it is moved.
        Dropdown(row.Transform, dropdownName, Right, Vector2.Zero, new Vector2(300, 80), lists ?? row.Transform);
        return row;
    }
}
