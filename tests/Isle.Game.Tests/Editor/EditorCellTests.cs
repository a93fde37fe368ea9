namespace Isle.Game.Tests.Editor;

public sealed class EditorCellTests : EditorTestBase
{
    [Fact]
    public void Probe()
    {
        Tap("btn_ShowEditStage");
        TapCells((3, 3), (3, 4), (3, 5));
        Assert.Equal(1, Editor.currentData.mapData[3, 3]);
        Assert.Equal(1, Editor.currentData.mapData[3, 4]);
        Assert.Equal(1, Editor.currentData.mapData[3, 5]);
    }
}
