/*
 * Checks how taps on grid cells and block controls change the level editor's stage data, cell
 * labels and preview. The base constructor starts the game and opens the editor before a test body
 * runs. DrawStage then builds a stage through the real controls and leaves the editor in Blocks
 * mode with the block added last chosen, and the later taps rely on that state.
 */
using Isle.Game.Editor;

namespace Isle.Game.Tests.Editor;

public sealed class EditorCellTests : EditorTestBase
{
    [Fact]
    public void Each_mode_draws_its_own_layer_and_the_preview_follows_the_layer_shown()
    {
        DrawStage([(2, 2), (2, 3)], [(2, 2)], [(2, 3)]);

        Assert.Equal(1, Editor.currentData.mapData[2, 3]);
        Assert.Equal(0, Editor.currentData.initIslandData[2, 3]);
        Assert.Equal(1, Editor.currentData.initIslandData[2, 2]);
        Assert.Equal(1, Editor.currentData.blocks[0].BlockDataList[2, 3]);
        // Blocks mode is still on, so the preview holds the block's single cell. Map mode shows
        // the outline's two cells, then one after (2, 3) is tapped off.
        Assert.Equal(1, PreviewIslandController.Instance!.Island!.controller.IslandSize);

        Mode(SelToggleMode.Map);
        Assert.Equal(2, PreviewIslandController.Instance!.Island!.controller.IslandSize);
        TapCell(2, 3);
        Assert.Equal(0, Editor.currentData.mapData[2, 3]);
        Assert.Equal(1, PreviewIslandController.Instance!.Island!.controller.IslandSize);
    }

    [Fact]
    public void A_cell_clicked_in_the_blocks_mode_before_any_block_is_added_stays_as_it_was_and_asks_for_a_block()
    {
        DrawStage([(1, 1)], []);

        TapCell(1, 1);

        Assert.Equal("the stage has no block to draw on: press + block first", Editor.MessageText);
        // Items are stored row by row: cell (1, 1) is 1 * 10 + 1 = 11.
        Assert.False(Editor.MapItems[11].IsSet(0));
        Assert.Equal("Map", Editor.MapItems[11].Label);
    }

    [Fact]
    public void Show_all_paints_a_cell_red_with_the_last_covering_block_and_switched_off_paints_it_for_the_chosen_block()
    {
        // Blocks 0 and 2 both cover (1, 1), so show-all labels it 2. The third block is the chosen
        // one and does not cover it, so with show-all off the outline's label returns until block
        // 0 is chosen.
        DrawStage([(1, 1)], [], [(1, 1)], [(1, 1)], [(5, 5)]);
        var cell = Editor.MapItems[1 * EditorGrid.Size + 1];

        Assert.True(Control("tog_ShowAll").GetComponent<Isle.Engine.Ui.Toggle>()!.IsOn);
        Assert.Equal(("2", MapItem.BlockColor), (cell.Label, cell.Colour));

        Tap("tog_ShowAll");
        Assert.Equal(("Map", MapItem.MapColor), (cell.Label, cell.Colour));
        Choose("blockSelector", 0);
        Assert.Equal(("0", MapItem.BlockColor), (cell.Label, cell.Colour));
    }

    [Fact]
    public void Renumbering_a_block_to_an_id_the_stage_has_is_refused_with_the_original_key_message()
    {
        DrawStage([(1, 1), (1, 2)], [], [(1, 1)], [(1, 2)]);

        // The field renames the chosen block, here the second one with id 2; 0 is already the
        // first block's id.
        Type("if_BlockID", "0");

        Assert.Equal(MapMakerUI.TakenKeyMessage, Editor.MessageText);
        Assert.Equal([0, 2], Editor.currentData.blocks.Keys);

        Type("if_BlockID", "9");

        Assert.Equal([0, 9], Editor.currentData.blocks.Keys);
        Assert.Equal("9", Control("blockSelector").GetComponent<Isle.Engine.Ui.Dropdown>()!.CaptionText!.Value);
    }

    [Fact]
    public void Removing_a_block_chooses_the_one_before_and_removing_the_last_empties_the_caption()
    {
        DrawStage([(1, 1)], [], [(1, 1)], [(2, 2)]);

        Tap("btn_RemoveBlock");
        Assert.Equal([0], Editor.currentData.blocks.Keys);
        Assert.Equal(0, Editor.currentBlockID);

        Tap("btn_RemoveBlock");
        Assert.Empty(Editor.currentData.blocks);
        Assert.Equal("", Control("blockSelector").GetComponent<Isle.Engine.Ui.Dropdown>()!.CaptionText!.Value);
    }
}
