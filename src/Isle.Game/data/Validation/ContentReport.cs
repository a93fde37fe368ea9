namespace Isle.Game.Data;

/// <summary>What the content check found: the problems, and how much content it looked at.</summary>
public sealed class ContentReport
{
    public required IReadOnlyList<ContentProblem> Problems { get; init; }

    public required int StageCount { get; init; }

    public required int ChapterCount { get; init; }

    public required int BlockCount { get; init; }

    /// <summary>For each stage whose blocks could be tried on its outline, the number of ways they cover it.</summary>
    public required IReadOnlyDictionary<int, int> SolutionsByStage { get; init; }

    /// <summary>How hard each of those stages' puzzles is, in the stages' order.</summary>
    public required IReadOnlyList<StagePuzzle> PuzzleCurve { get; init; }

    public bool IsSound => Problems.Count == 0;

    public string Summary => $"content ok: {StageCount} stages, {ChapterCount} chapters, {BlockCount} blocks";
}
