using Isle.Game.Guide;
using Isle.Testing;

namespace Isle.Game.Tests.Guide;

/// <summary>Which guide the game starts with, and which follows a won stage's new piece, for each kind of progress.</summary>
public sealed class GuideTriggerTests : GuideTestBase
{
    public static TheoryData<int[], int[], string?> AtStart => new()
    {
        // Stage 1 passed, stage 2 not: the hand waits on the start button.
        { [1], [], StartStageGuide.ObjectName },
        { [1, 2], [GuideIds.Puzzle, GuideIds.StartStage], null },
        // Stage 101 passed and guide 5 (not a stage 5) still to play.
        { [.. Tutorial, 101], [1, 2, 4], GetHeroGuide.ObjectName },
        { [.. Tutorial, 101], [1, 2, 4, 5], null },
        // Stage 108 passed and guide 7 (not a chapter 7) still to play.
        { [.. Tutorial, .. ChapterOneTo(108)], [1, 2, 4, 5], GetDiamondBoxGuide.ObjectName },
        { [.. Tutorial, .. ChapterOneTo(108)], [1, 2, 4, 5, 7], null },
    };

    [Theory]
    [MemberData(nameof(AtStart))]
    public void The_game_starts_the_guide_the_progress_calls_for(int[] stages, int[] guides, string? expected)
    {
        StartWith(stages, guides);
        Play.Frames(2);

        Assert.Equal(expected == null ? [] : [expected], RunningGuides());
    }

    public static TheoryData<int[], int[], int, string?> AfterTheReveal => new()
    {
        { [.. Tutorial], [1, 2, 4, 8, 9], 101, GetHeroGuide.ObjectName },
        { [.. Tutorial, .. ChapterOneTo(106)], [1, 2, 4, 5, 8, 9], 107, null },
        { [.. Tutorial, .. ChapterOneTo(107)], [1, 2, 4, 5, 8, 9], 108, GetDiamondBoxGuide.ObjectName },
    };

    [Theory]
    [MemberData(nameof(AfterTheReveal))]
    public void A_won_stage_brings_its_guide_once_the_new_piece_has_landed(int[] stages, int[] guides, int won, string? expected)
    {
        StartWith(stages, guides);

        WinAndCollect(won);
        Play.Frames(5);
        Assert.Empty(RunningGuides());
        Play.For(5f);

        Assert.Equal(expected == null ? [] : [expected], RunningGuides());
    }
}
