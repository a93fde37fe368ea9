/*
 * Covers the looks a tile can take on during the puzzle: the empty marker, the hint and the
 * correct-position effect. HideEmptys and ReflashEmpty change the target's cells together with its
 * markers, 0 for covered and 1 for free, so the tests check both. The effect wave works through
 * timers kept in timePids, which is why its tests must move time and frames on before they look.
 */
using Isle.Game.Island;

namespace Isle.Game.Tests.Island;

public sealed class IslandMarkerTests : IslandTestBase
{
    /// <summary>
    /// Two rows of three land cells, built anew on each call, so tests do not share an array.
    /// </summary>
    private static int[,] Target() => Grid(
        "###",
        "###");

    private static bool Empty(IslandData island, int i, int j) => Tile(island, i, j).IslandEmpty!.ActiveSelf;

    [Fact]
    public void A_covering_block_clears_its_target_cells_and_the_covered_shape_marks_them_again()
    {
        var target = Build(Target(), IslandType.Target);

        // A 1 × 2 block lands on target cells (1, 1) and (1, 2); a cell beyond the grid is skipped.
        target.controller.HideEmptys(Grid("##"), 0, 0, 1, 1);
        target.controller.HideEmptys(Grid("#"), 0, 0, 5, 5);

        Assert.Equal(0, target.sourceData[1, 1]);
        Assert.Equal(0, target.sourceData[1, 2]);
        Assert.False(Empty(target, 1, 1));
        Assert.True(Empty(target, 0, 0));

        // The block is picked up again: only (1, 2) is still covered.
        target.controller.ReflashEmpty(Grid(
            "...",
            "..#"));

        Assert.Equal(1, target.sourceData[1, 1]);
        Assert.True(Empty(target, 1, 1));
        Assert.Equal(0, target.sourceData[1, 2]);
        Assert.False(Empty(target, 1, 2));
    }

    [Fact]
    public void Under_the_starting_island_the_empty_markers_are_gone_for_good()
    {
        var target = Build(Target(), IslandType.Target);

        target.controller.SetEmptyInitIsland(Grid(
            "#..",
            "..."));
        // An all-zero shape covers nothing, which would bring back the marker of a free cell.
        // Neither this nor the direct ChangeToEmpty may do so at (0, 0), where the marker object
        // itself is gone.
        target.controller.ReflashEmpty(new int[2, 3]);
        Tile(target, 0, 0).ChangeToEmpty();

        Assert.Null(Tile(target, 0, 0).IslandEmpty);
        Assert.True(Empty(target, 0, 1));
    }

    [Fact]
    public void The_hint_replaces_the_empty_look_under_a_blocks_land_and_gives_it_back()
    {
        var target = Build(Target(), IslandType.Target);
        // The block's grid is laid on the target without an offset, so its water cell (0, 1) is
        // the target's (0, 1) and gets no hint.
        var block = Grid("#.", "##");

        target.controller.ShowGuide(block);
        Assert.True(Tile(target, 1, 0).IslandMustToBe!.ActiveSelf);
        Assert.False(Empty(target, 1, 0));
        Assert.False(Tile(target, 0, 1).IslandMustToBe!.ActiveSelf);

        target.controller.HideGuide(block);
        Assert.False(Tile(target, 1, 0).IslandMustToBe!.ActiveSelf);
        Assert.True(Empty(target, 1, 0));
    }

    [Fact]
    public void The_correct_position_wave_runs_cell_by_cell_and_a_second_call_while_it_shows_adds_nothing()
    {
        var island = Build(Target(), IslandType.TouchIslandResource);
        var block = Grid(
            "##.",
            "...");

        island.controller.ShowRightEffect(block);
        // One timer per land cell of the block, not per tile of the island.
        Assert.Equal(2, island.controller.timePids.Count);
        Wait(0.01f);
        Assert.True(Tile(island, 0, 0).isShowCorrectPosEffect);
        Assert.False(Tile(island, 0, 1).isShowCorrectPosEffect);

        var firstCall = island.controller.rightEffectTime;
        // Time has to pass between the calls, or the later comparison could not see
        // rightEffectTime grow.
        Clock.Advance(TimeSpan.FromSeconds(0.03));
        island.controller.ShowRightEffect(block);
        Assert.Empty(island.controller.timePids);
        Assert.True(island.controller.rightEffectTime > firstCall);

        Wait(0.1f);
        Frames(1);
        Assert.True(Tile(island, 0, 1).isShowCorrectPosEffect);
        // One child in each container shows that the second call doubled neither the cell already
        // lit nor the one still waiting.
        Assert.Equal(1, Tile(island, 0, 1).RightPosContainer.ChildCount);
        Assert.Equal(1, Tile(island, 0, 0).RightPosContainer.ChildCount);

        island.controller.HideRightEffect();
        Frames(1);
        Assert.All(island.controller.islandItems, t => Assert.Equal(0, t.RightPosContainer.ChildCount));
    }

    [Fact]
    public void A_wave_hidden_before_its_turn_never_shows_that_cell()
    {
        var island = Build(Target(), IslandType.TouchIslandResource);
        island.controller.ShowRightEffect(Target());

        // Hides the wave before the clock has moved, when even the first cell has not had its
        // turn. The second that follows gives any timer left behind the chance to fire.
        island.controller.HideRightEffect();
        Wait(1f);

        Assert.All(island.controller.islandItems, t => Assert.False(t.isShowCorrectPosEffect));
    }

    [Fact]
    public void Two_shows_and_one_hide_leave_no_effect_after_the_next_frame()
    {
        var island = Build(Grid("#"), IslandType.TouchIslandEnemy);
        var tile = Tile(island, 0, 0);

        tile.ShowCorrectPos();
        tile.ShowCorrectPos();
        // No frame passes between the three calls, so one hide has to undo both shows; an effect
        // kept per show would leave a child behind.
        tile.HideCorrectPos();
        Frames(1);

        Assert.Equal(0, tile.RightPosContainer.ChildCount);
    }
}
