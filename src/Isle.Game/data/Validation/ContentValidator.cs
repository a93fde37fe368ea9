namespace Isle.Game.Data;

/// <summary>
/// Checks the game's content as the table services load it from the engine's content folder:
/// every table reads, ids are unique, every id a record names exists, stats and settings are in range, every stage is a solvable puzzle with bosses,
/// guards and rewards, every box can be opened, every tile quarter has its pieces, the campaign
/// ends on a chapter still to come, the font has every character the tables use and the English text table a line for each of their Chinese texts.
/// </summary>
public static class ContentValidator
{
    public static ContentReport Run()
    {
        var problems = new ProblemList();
        TableLoadCheck.Run(problems);
        new DuplicateIdCheck(problems).Run();
        new StageCheck(problems).Run();
        var (solutions, curve) = new StageLayoutCheck(problems).Run();
        new UnitCheck(problems).Run();
        new StatRangeCheck(problems).Run();
        new HeroCheck(problems).Run();
        new ChapterCheck(problems).Run();
        new TreasureCheck(problems).Run();
        new PieceNameCheck(problems).Run();
        new FontCheck(problems).Run();
        new TranslationCheck(problems).Run();
        return new ContentReport
        {
            Problems = problems.All,
            StageCount = StageMgr.Instance.levelplanItems.Count,
            ChapterCount = ChapterDataTools.Instance.chapters.Count,
            BlockCount = BlockDatas.Instance.blockDatas.Count,
            SolutionsByStage = solutions,
            PuzzleCurve = curve,
        };
    }

    /// <summary>
    /// Runs the check and prints one line per problem, or the puzzle curve and the summary; the exit
    /// code is 0 for sound content, else 1.
    /// </summary>
    public static int RunAndPrint(TextWriter output)
    {
        var report = Run();
        foreach (var problem in report.Problems) output.WriteLine(problem);
        if (!report.IsSound) return 1;
        foreach (var line in StagePuzzle.CurveLines(report.PuzzleCurve)) output.WriteLine(line);
        output.WriteLine(report.Summary);
        return 0;
    }
}
