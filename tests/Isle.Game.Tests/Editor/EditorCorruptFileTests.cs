/*
 * Checks that the editor survives a record file it cannot parse. The broken text is passed to the
 * base constructor, which writes it before the game starts, so the failed read has already
 * happened when the test body runs.
 */
using Isle.Game.Editor;

namespace Isle.Game.Tests.Editor;

public sealed class EditorCorruptFileTests() : EditorTestBase(datas => File.WriteAllText(Path.Combine(datas, "mapdata.json"), Broken))
{
    /// <summary>
    /// The object and the outer array are never closed, so this is not valid JSON.
    /// </summary>
    private const string Broken = "[{\"id\":\"0\",\"MapData\":[[1,1],[1]]";

    [Fact]
    public void A_malformed_editor_file_is_kept_aside_with_a_message_and_the_editor_starts_without_its_records()
    {
        var datas = Path.Combine(DataPath, "Datas");
        // The suffix is not known beforehand, so the name is matched by pattern; Single also fails
        // if there are two copies.
        var aside = Directory.GetFiles(datas, "mapdata.json.corrupt-*").Single();

        Assert.Equal(Broken, File.ReadAllText(aside));
        Assert.Equal($"Datas/mapdata.json could not be read: kept aside as {Path.GetFileName(aside)}; the editor starts without its records", Editor.MessageText);
        Assert.Empty(MakeMapData.Instance.mapTempDatas);
        Assert.Equal("0", Editor.currentData.StageID);
    }
}
