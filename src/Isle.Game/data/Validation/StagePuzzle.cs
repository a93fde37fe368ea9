namespace Isle.Game.Data;

/// <summary>
/// How hard one stage's puzzle is: the cells its blocks cover, how many blocks, and the extra
/// places — the sum over its blocks of the places each block fits on its own, less the one it
/// belongs in — and the look-alike pairs among its blocks. A stage whose extra places are 0 only
/// asks the player to carry blocks to their holes.
/// </summary>
public sealed record StagePuzzle(int StageId, int Chapter, int Cells, int Blocks, int ExtraPlaces, int LookAlikePairs)
{
    public override string ToString() =>
        $"stage {StageId}: {Cells} cells, {Blocks} blocks, {ExtraPlaces} extra places, {LookAlikePairs} look-alike pairs";

    /// <summary>One line per stage, then one line per chapter with its extra places in stage order.</summary>
    public static IEnumerable<string> CurveLines(IReadOnlyList<StagePuzzle> curve)
    {
        foreach (var stage in curve) yield return stage.ToString();
        foreach (var chapter in curve.GroupBy(s => s.Chapter).OrderBy(g => g.Key))
        {
            var places = chapter.Select(s => s.ExtraPlaces).ToList();
            yield return $"chapter {chapter.Key}: extra places {string.Join(" ", places)} (from {places.Min()} to {places.Max()})";
        }
    }
}
