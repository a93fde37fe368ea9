/*
 * Checks work on records that exist before the editor opens. SavedStages.TwoStages writes stage 0
 * with blocks 0 and 3 and stage 5 with block 2 before the game starts. The tests then load through
 * the list, edit and save, and parse the written files to see what changed and what stayed.
 */
using System.Text.Json.Nodes;
using Isle.Game.Editor;

namespace Isle.Game.Tests.Editor;

/// <summary>Two stages saved before: loading, editing and saving, and new blocks beside them.</summary>
public sealed class EditorLoadTests() : EditorTestBase(SavedStages.TwoStages)
{
    [Fact]
    public void The_load_list_shows_the_editors_records_first_then_the_shipped_ones_with_their_flags()
    {
        Tap("btn_Load");

        var rows = Control("LoadeStageItemContainer").Transform.Children.Select(r => r.GameObject.GetComponent<StageLoadItem>()!).ToList();
        Assert.Equal(MakeMapData.Instance.mapTempDatas.Count + MakeMapData.Instance.mapDatas.Count, rows.Count);
        Assert.Equal(("关卡：0", "临时文件"), Row(rows[0]));
        Assert.Equal(("关卡：5", "临时文件"), Row(rows[1]));
        // The two editor records fill rows 0 and 1, so row 2 is the first shipped stage.
        Assert.Equal(("关卡：" + MakeMapData.Instance.mapDatas[0].id, "文件"), Row(rows[2]));
    }

    [Fact]
    public void Editing_a_loaded_record_and_saving_changes_its_grids()
    {
        LoadRow(1);
        Assert.Equal("StageID:5", Text(MapMakerUI.txt_StageID));
        Tap("btn_ShowEditStage");

        // Both tapped cells are empty in the saved grids, so a 1 found there after saving comes
        // from this edit.
        TapCell(6, 6);
        Mode(SelToggleMode.Blocks);
        TapCell(7, 7);
        Tap("btn_Save");

        // Stage 5 is still second in the file: saving updates a record in place.
        var stage = JsonNode.Parse(EditorFile(MakeMapData.MapFileName))!.AsArray()[1]!;
        Assert.Equal(("5", 1), ((string)stage["id"]!, (int)stage["MapData"]![6]![6]!));
        var block = JsonNode.Parse(EditorFile(MakeMapData.BlockFileName))!.AsArray().Single(b => (int)b!["id"]! == 2)!;
        Assert.Equal(1, (int)block["BlockDataList"]![7]![7]!);
        // Stage 5 lists only block 2, yet the three block records remain, those of stage 0
        // included.
        Assert.Equal(3, JsonNode.Parse(EditorFile(MakeMapData.BlockFileName))!.AsArray().Count);
    }

    [Fact]
    public void New_blocks_take_no_id_a_saved_stage_owns_so_saving_leaves_that_stages_blocks_alone()
    {
        DrawStage([(8, 0), (8, 1), (8, 2)], [(8, 0)], [(8, 1)], [(8, 2)]);

        // Ids 0, 3 and 2 are taken by the saved stages, so numbering goes on from 4.
        Assert.Equal([4, 5], Editor.currentData.blocks.Keys);
        Tap("btn_Save");

        var blocks = JsonNode.Parse(EditorFile(MakeMapData.BlockFileName))!.AsArray();
        Assert.Equal([0, 3, 2, 4, 5], blocks.Select(b => (int)b!["id"]!));
        // Record 1 is block 3 of stage 0: it keeps its cell (0, 2) and has not received (8, 2),
        // drawn for the new stage.
        Assert.Equal(1, (int)blocks[1]!["BlockDataList"]![0]![2]!);
        Assert.Equal(0, (int)blocks[1]!["BlockDataList"]![8]![2]!);
    }

    /// <summary>
    /// The index counts rows as listed, editor records first: 0 is stage 0 and 1 is stage 5.
    /// </summary>
    private void LoadRow(int index)
    {
        Tap("btn_Load");
        Tap(Control("LoadeStageItemContainer").Transform.Children[index].Find(StageLoadItem.btn_Load)!.GameObject);
    }

    private static (string Stage, string Flag) Row(StageLoadItem row) =>
        (Text(row, StageLoadItem.txt_StageMsg), Text(row, StageLoadItem.txt_Flag));

    private static string Text(StageLoadItem row, string name) => row.GetSavedComponent<Isle.Engine.Ui.Text>(name)!.Value;
}
