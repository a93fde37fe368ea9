/*
 * Checks the solvability verdict and the problem list that the editor shows for a stage drawn
 * through its controls. The theory feeds outlines, starting islands and blocks to DrawStage and
 * compares the verdict text. The fact presses play on a stage with problems and expects the editor
 * to stay open.
 */
namespace Isle.Game.Tests.Editor;

/// <summary>What the content check says of a stage while it is drawn.</summary>
public sealed class EditorCheckTests : EditorTestBase
{
    /// <summary>
    /// Blocks are drawn away from the outline in places because only their shape counts. In "one",
    /// six cells remain below the start; the three-cell block fits only at the right, since at the
    /// left it would leave three separate cells and no room for the domino.
    /// </summary>
    public static TheoryData<string, (int, int)[], (int, int)[], (int, int)[][], string> Stages => new()
    {
        // A domino laid flat cannot fill a column: the cells match, the shapes do not.
        { "none", [(3, 3), (4, 3), (5, 3), (6, 3)], [(3, 3)], [[(0, 0), (0, 1)], [(9, 9)]], "no solution: the blocks cannot cover the outline" },
        { "one", [(3, 3), (3, 4), (3, 5), (4, 3), (4, 4), (4, 5), (5, 3), (5, 4), (5, 5)], [(3, 3), (3, 4), (3, 5)],
            [[(4, 3)], [(5, 3), (5, 4)], [(4, 4), (4, 5), (5, 5)]], "solvable in exactly 1 way" },
        // Two single cells can swap places.
        { "two", [(3, 3), (3, 4), (3, 5)], [(3, 3)], [[(0, 0)], [(0, 1)]], "solvable in 2 ways" },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void The_verdict_counts_the_ways_the_blocks_cover_the_outline_outside_the_starting_island(
        string name, (int, int)[] outline, (int, int)[] start, (int, int)[][] blocks, string verdict)
    {
        DrawStage(outline, start, blocks);

        // A plain True with a message puts the case name and the actual verdict in the failure
        // text.
        Assert.True(verdict == Editor.VerdictText, $"{name}: {Editor.VerdictText}");
    }

    [Fact]
    public void A_stage_that_cannot_be_solved_is_not_played_and_each_problem_takes_one_line()
    {
        DrawStage([(3, 3), (3, 4)], [], [(3, 3)]);

        Tap("btn_Play");

        // The play message names only the first problem, while the problem text lists both, one to
        // a line.
        Assert.Equal("cannot play this stage: initBlock: has no land", Editor.MessageText);
        Assert.True(Editor.IsOpen);
        Assert.False(Isle.Game.Data.TrialStage.Instance.IsActive);
        var lines = Text(Isle.Game.Editor.MapMakerUI.txt_Problems).Split('\n');
        Assert.Equal(["initBlock: has no land", "blockValue: lists 1 block ids; a stage has 2 to 6 blocks"], lines);
    }
}
