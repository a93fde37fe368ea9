/*
 * Checks how chapter rows lead to the picture and region files and how a stage finds its piece in
 * them. Each test first shapes the campaign's tables, then calls UseCampaign, and only then asks
 * ChapterDataTools.Instance. The last chapter is special: its files are not read, though its id
 * still counts towards the range of chapter ids.
 */
using System.Text.Json.Nodes;
using Isle.Game.Data;

namespace Isle.Game.Tests.Data;

public sealed class ChapterDataToolsTests : TableTestBase
{
    [Fact]
    public void Pictures_are_read_for_every_chapter_but_the_last()
    {
        var chapters = Campaign.Table("Json/chapterdata");
        // The rows are cloned because a JSON node cannot sit in two places, and the old last row
        // must be copied before it is replaced below.
        var second = chapters[0]!.DeepClone().AsObject();
        second["id"] = 2;
        second["BlockData"] = "chapter2";
        var last = chapters[1]!.DeepClone().AsObject();
        last["id"] = 3;
        last["BlockData"] = "chapter3";
        chapters[1] = second;
        chapters.Add(last);
        Campaign.SetFile("Json/chapter/chapter2", """[{"ID":2,"data":[[1]]},{"ID":3,"data":[[1]]}]""");
        Campaign.SetFile("Json/chapter/region/chapter2", """[{"ID":2,"data":[[1]]}]""");
        // ID 99 is a marker: it would show up in the lists if the last chapter's files were read.
        Campaign.SetFile("Json/chapter/chapter3", """[{"ID":99,"data":[[1]]}]""");
        Campaign.SetFile("Json/chapter/region/chapter3", """[{"ID":99,"data":[[1]]}]""");
        UseCampaign();
        var tools = ChapterDataTools.Instance;
        Assert.Equal([1, 2, 3], tools.stagePictures.Select(p => p.ID));
        Assert.Equal([1, 2], tools.stageRangePicutures.Select(p => p.ID));
        Assert.Equal((1, 3), (tools.GetMinChapterID(), tools.GetMaxChapterID()));
    }

    [Fact]
    public void A_stage_finds_its_piece_and_region_by_its_patch()
    {
        UseCampaign();
        var tools = ChapterDataTools.Instance;
        // Stage 101 has patch 1, which selects the piece with ID 1. The two grids differ at row 1,
        // column 0, so a mix-up of piece and region would be noticed.
        Assert.Equal(new[,] { { 1, 1 }, { 0, 1 } }, tools.GetStagePicture(101)!.data);
        Assert.Equal(new[,] { { 1, 1 }, { 1, 1 } }, tools.GetRangeStagePicture(101)!.data);
        Assert.Null(tools.GetStagePicture(999));
        Assert.Equal("Coast", tools.GetChapterInfoByID(1)!.name);
    }

    [Fact]
    public void An_empty_chapter_table_gives_the_extreme_ids()
    {
        Campaign.SetFile("Json/chapterdata", "[]");
        UseCampaign();
        // With no rows the smallest id is above the largest, so a loop from one to the other runs
        // zero times.
        Assert.Equal((int.MaxValue, int.MinValue), (ChapterDataTools.Instance.GetMinChapterID(), ChapterDataTools.Instance.GetMaxChapterID()));
    }
}
