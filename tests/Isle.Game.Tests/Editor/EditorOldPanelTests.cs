/*
 * Walks through the older drawing panel in one pass: draw, save, switch the shown layer, load and
 * go on adding. The list holds the outline first and then the numbered blocks, and cell taps draw
 * on the chosen entry, so the order of the taps matters.
 */
using Isle.Engine.Input;
using Isle.Engine.Ui;
using Isle.Game.Editor;

namespace Isle.Game.Tests.Editor;

public sealed class EditorOldPanelTests : EditorTestBase
{
    private static MakePanel Panel => MakePanel.Instance!;

    private static Dropdown List => Control(MakePanel.DropdownName).GetComponent<Dropdown>()!;

    [Fact]
    public void The_older_panel_draws_an_outline_and_numbered_blocks_saves_them_as_selfIsland_and_loads_them_back()
    {
        Tap(MakeCtl.btn_ShowMaker);
        Tap(Panel.Cells[1 * EditorGrid.Size + 1].GameObject);
        // The added block becomes the chosen entry, so the next tap lands in block 1 and not in
        // the outline.
        Tap("btn_MakeAdd");
        Tap(Panel.Cells[2 * EditorGrid.Size + 2].GameObject);
        Assert.Equal([MakePanel.OutlineOption, "1"], List.Options);

        Tap(MakeCtl.btn_SaveMaker);

        var saved = EditorFile(MakeCtl.SaveName);
        Assert.Equal($"{{\"mapData\":{SavedStages.GridJson((1, 1))},\"blockData\":{{\"1\":{SavedStages.GridJson((2, 2))}}}}}", saved);

        Press(Key.Left);
        // Left steps back from block 1 to the outline: item 11, cell (1, 1), is set there and item
        // 22, cell (2, 2), is not.
        Assert.Equal(("1", "0"), (Panel.Cells[11].Label, Panel.Cells[22].Label));

        Tap(MakeCtl.btn_LoadMaker);
        Assert.Equal([MakePanel.LoadedOutlineOption, "1"], List.Options);
        Assert.Equal(1, Panel.mapData[1, 1]);
        Tap("btn_MakeAdd");
        // Numbering continues after the loaded block.
        Assert.Equal([MakePanel.LoadedOutlineOption, "1", "2"], List.Options);
    }
}

