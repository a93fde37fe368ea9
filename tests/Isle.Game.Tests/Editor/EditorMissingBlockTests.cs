/*
 * Checks that a saved stage listing an unknown block is refused as a whole, leaving the stage
 * being edited and the file on disk as they were.
 */
using Isle.Game.Editor;

namespace Isle.Game.Tests.Editor;

public sealed class EditorMissingBlockTests() : EditorTestBase(SavedStages.StageWithAMissingBlock)
{
    [Fact]
    public void A_record_naming_a_block_that_is_not_saved_is_not_loaded_and_the_stage_being_edited_stays()
    {
        DrawStage([(2, 2), (2, 3)], [(2, 2)], [(2, 3)]);
        var before = Editor.currentData;
        var saved = EditorFile(MakeMapData.MapFileName);

        Tap("btn_Load");
        Tap(Control("LoadeStageItemContainer").Transform.Children[0].Find(StageLoadItem.btn_Load)!.GameObject);

        Assert.Equal("stage 0 lists block \"9\", which is not among the saved blocks: it was not loaded", Editor.MessageText);
        // Same compares the reference, so even replacing the data with an equal copy would fail.
        Assert.Same(before, Editor.currentData);
        Assert.Equal(saved, EditorFile(MakeMapData.MapFileName));
    }
}
