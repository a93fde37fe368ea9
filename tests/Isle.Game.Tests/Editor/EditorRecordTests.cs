/*
 * Checks what the editor creates and writes when the data folder holds no editor records. Stages
 * are drawn through the controls and saved with the save button, then the two JSON files, one for
 * stages and one for blocks, are read back. A stage refers to its blocks by the ids in blockValue,
 * so the tests compare that list with the block records.
 */
using System.Text.Json.Nodes;
using Isle.Game.Editor;

namespace Isle.Game.Tests.Editor;

/// <summary>Creating, saving and the saved files, starting with no editor records.</summary>
public sealed class EditorRecordTests : EditorTestBase
{
    [Fact]
    public void With_no_records_the_first_stage_is_0_and_its_first_block_0()
    {
        Tap("btn_Create");
        Tap("btn_CreateStageData");
        Tap("btn_ShowEditStage");
        Mode(SelToggleMode.Blocks);
        Tap("btn_AddBlock");

        Assert.Equal("StageID:0", Text(MapMakerUI.txt_StageID));
        Assert.Equal("0", Editor.currentData.StageID);
        Assert.Equal(0, Editor.currentBlockID);
    }

    [Fact]
    public void Saving_blocks_4_and_7_stores_their_list_and_two_records_and_saving_again_updates_them_in_place()
    {
        DrawStage([(1, 1), (1, 2)], [], [(1, 1)]);
        // Renames the block DrawStage added. The second block is then added and renamed in the
        // same way, which gives ids 4 and 7 without relying on automatic numbering.
        Type("if_BlockID", "4");
        Tap("btn_AddBlock");
        TapCell(1, 2);
        Type("if_BlockID", "7");
        Tap("btn_Save");

        var map = JsonNode.Parse(EditorFile(MakeMapData.MapFileName))!.AsArray();
        Assert.Equal("4,7", (string)map.Single()!["blockValue"]!);
        var blocks = JsonNode.Parse(EditorFile(MakeMapData.BlockFileName))!.AsArray();
        Assert.Equal([4, 7], blocks.Select(b => (int)b!["id"]!));

        // Block 7 is still chosen after saving, so this cell goes into its grid, found below as
        // record 1.
        TapCell(3, 3);
        Tap("btn_Save");

        blocks = JsonNode.Parse(EditorFile(MakeMapData.BlockFileName))!.AsArray();
        Assert.Equal([4, 7], blocks.Select(b => (int)b!["id"]!));
        Assert.Equal(1, (int)blocks[1]!["BlockDataList"]![3]![3]!);
        // A second save must not append the stage again.
        Assert.Single(JsonNode.Parse(EditorFile(MakeMapData.MapFileName))!.AsArray());
    }

    [Fact]
    public void The_files_are_compact_in_the_tables_field_order_with_nulls_for_what_the_editor_leaves_unset()
    {
        DrawStage([(0, 0), (0, 1)], [(0, 0)], [(0, 1)]);
        Tap("btn_Save");

        static string Grid(params (int I, int J)[] land) => SavedStages.GridJson(land);
        // The whole text is compared, so a change in field order, spacing or the writing of nulls
        // fails here even if the data is equal.
        Assert.Equal($"[{{\"id\":\"0\",\"name\":\"\",\"MapData\":{Grid((0, 0), (0, 1))},\"initBlock\":{Grid((0, 0))},\"blockValue\":\"0\",\"blockValueArr\":null}}]",
            EditorFile(MakeMapData.MapFileName));
        Assert.Equal($"[{{\"id\":0,\"BlockDataList\":{Grid((0, 1))},\"clan\":1,\"monster\":null,\"islandMonsterDatas\":null}}]",
            EditorFile(MakeMapData.BlockFileName));
    }

    [Fact]
    public void A_stage_without_an_outline_is_not_saved_and_says_why()
    {
        // Only the outline is missing; the start and the block have land, so the refusal can be
        // put down to the outline.
        DrawStage([], [(2, 2)], [(2, 2)]);

        Tap("btn_Save");

        Assert.Contains("has no outline", Editor.MessageText);
        // Neither file exists beforehand, so finding one would show that the refused save had
        // written part of the stage.
        Assert.False(File.Exists(Path.Combine(DataPath, "Datas", "mapdata.json")));
        Assert.False(File.Exists(Path.Combine(DataPath, "Datas", "blockdata.json")));
        Assert.Empty(MakeMapData.Instance.mapTempDatas);
    }
}
