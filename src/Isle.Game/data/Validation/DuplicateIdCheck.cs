namespace Isle.Game.Data;

/// <summary>The level plan has stages, and no two stages, maps, blocks or chapters share an id (a lookup would only ever find the first).</summary>
internal sealed class DuplicateIdCheck(ProblemList problems)
{
    public void Run()
    {
        var stages = StageMgr.Instance.levelplanItems;
        if (stages.Count == 0) problems.AddForFile(StageMgr.TablePath, "has no stages");
        Report(StageMgr.TablePath, stages.Select(stage => stage.id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Report(StageMapDataTools.TablePath, StageMapDataTools.Instance.stageDatas.Select(map => map.id));
        Report(BlockDatas.TablePath, BlockDatas.Instance.blockDatas.Select(block => block.id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        Report(ChapterDataTools.TablePath, ChapterDataTools.Instance.chapters.Select(chapter => chapter.id.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    private void Report(string file, IEnumerable<string> ids)
    {
        foreach (var shared in ids.GroupBy(id => id, StringComparer.Ordinal).Where(group => group.Count() > 1))
            problems.Add(file, shared.Key, "id", $"is the id of {shared.Count()} records");
    }
}
