namespace Isle.Game.Data;

/// <summary>
/// Chapters name game items and boxes that exist, and the campaign ends on a chapter still to
/// come: the chapter after the last one with stages is in the table and has no stages.
/// </summary>
internal sealed class ChapterCheck(ProblemList problems)
{
    private const string ChapterFile = ChapterDataTools.TablePath;

    public void Run()
    {
        var stageChapters = StageMgr.Instance.levelplanItems.Select(s => s.Chapter).ToHashSet();
        foreach (var chapter in ChapterDataTools.Instance.chapters)
        {
            // Every chapter's picture is laid out on the stage-select screen; only chapters with
            // stages draw pieces and pay a box.
            problems.RequireGameItem(ChapterFile, chapter.id, "prefabPathId", chapter.prefabPathId);
            if (!stageChapters.Contains(chapter.id)) continue;
            problems.RequireGameItem(ChapterFile, chapter.id, "BlockprefabPathId", chapter.BlockprefabPathId);
            problems.RequireTreasure(ChapterFile, chapter.id, "Award", chapter.Award);
        }
        if (stageChapters.Count == 0) return;
        var comingSoon = stageChapters.Max() + 1;
        if (ChapterDataTools.Instance.GetChapterInfoByID(comingSoon) == null)
            problems.AddForFile(ChapterFile, $"has no chapter {comingSoon} to follow the last chapter with stages");
    }
}
