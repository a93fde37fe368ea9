/*
 * Wins a stage and follows its land piece into the chapter map, checking what the reveal adds and
 * what it blocks meanwhile. The tests run half a second after the win to look while the block
 * flies, or five seconds to look once it has landed; in between, the hub's mask keeps presses from
 * the stage select. The remaining classes cover the guide that follows stage 105 and the
 * arithmetic that places a picture's cells.
 */
using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Ui;

namespace Isle.Game.Tests.Ui.Menu;

/// <summary>A player in chapter 1 with three of its stages passed wins stage 104, as the report settles it.</summary>
public sealed class RevealTests() : MenuTestBase([.. Chapter(0), 101, 102, 103], boxesTaken: [0], guides: [1, 2, 4, 5])
{
    private const int WonStage = 104;

    /// <summary>
    /// Lists the holders on chapter 1's map by name, leaving out destroyed ones that may still be
    /// among the children.
    /// </summary>
    private static List<string> Holders() =>
        Select.chapterItemData[1].GetSavedComponent<Transform>(StageBlockShow.con_Block)!.Children
            .Where(h => !h.GameObject.IsDestroyed).Select(h => h.GameObject.Name).ToList();

    /// <summary>
    /// Cast flattens the picture's grid into one sequence, and only cells holding 1 count as land.
    /// </summary>
    private static int LandCells(StagePicture? picture) => picture!.data.Cast<int>().Count(v => v == 1);

    private void Win() => WinAndCollect(WonStage);

    [Fact]
    public void The_reveal_adds_exactly_the_won_stages_piece_and_region()
    {
        var before = Holders();

        Win();
        RunFor(5f);

        // The difference between the two name lists is what the win added; it is sorted below
        // because the order of adding does not matter.
        var added = Holders().Except(before).ToList();
        Assert.Equal(["Stage104", "StageRange104"], added.Order());
        var piece = Select.chapterItemData[1].GetSavedComponent<Transform>(StageBlockShow.con_Block)!.Children.Single(h => h.GameObject.Name == "Stage104" && !h.GameObject.IsDestroyed);
        // The piece has one child for each land cell of its picture.
        Assert.Equal(LandCells(ChapterDataTools.Instance.GetStagePicture(WonStage)), piece.ChildCount);
        // Three stages of the chapter were passed beforehand, so this win makes four of twelve.
        Assert.Equal("4/12", Select.GetSavedComponent<Engine.Ui.Text>("txt_StagePer")!.Value);
        Assert.Null(Hub.maskObj);
        Assert.False(Select.IsRevealing);
    }

    [Fact]
    public void The_start_button_does_nothing_while_the_block_flies_and_works_once_it_has_landed()
    {
        Win();
        RunFor(0.5f);
        Assert.NotNull(Hub.maskObj);

        // A tap would be caught by the mask, so the method is called directly to show that it
        // refuses by itself during the reveal.
        Select.StartStage();
        Assert.Equal(GameStep.None, GameCtl.Instance.currentGameStep);

        RunFor(5f);
        Tap(Select, StageWindow.btn_GO);
        Assert.Equal(105, GameCtl.Instance.currentStageID);
        Assert.Equal(GameStep.Free, GameCtl.Instance.currentGameStep);
    }

    [Fact]
    public void The_mask_catches_presses_during_the_reveal()
    {
        Win();
        RunFor(0.5f);
        var chapter = Select.currentChapterID;

        Tap(Select, StageWindow.btn_left);

        Assert.Equal(chapter, Select.currentChapterID);
    }
}

/// <summary>The get-hero guide follows stage 105's reveal only while its guide is still to play.</summary>
public sealed class GetHeroGuideHookTests() : MenuTestBase([.. Chapter(0), .. Chapter(1, 4)], boxesTaken: [0])
{
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Winning_stage_105_starts_the_get_hero_guide_unless_it_was_passed(bool guidePassed, int expected)
    {
        // The guide is passed after the game has started, so the row expecting 0 holds only if its
        // state is read at the reveal and not at start-up.
        if (guidePassed) PlayerDataCtl.Instance.PassGuide(StageWindow.GetHeroGuideID);
        var started = 0;
        StageWindow.ShowGetHeroGuide = () => started++;
        try
        {
            WinAndCollect(105);
            RunFor(5f);
        }
        finally
        {
            // The hook is static and outlives the test, so it is put back to an empty action even
            // when a step throws.
            StageWindow.ShowGetHeroGuide = () => { };
        }

        Assert.Equal(expected, started);
    }
}

/// <summary>
/// Cells are laid out around the middle of the picture: x is (j - (columns - 1) / 2) * size and y
/// is ((rows - 1) / 2 - i) * size, with halves kept. In a 2 by 3 picture of size 40, cell (0, 0)
/// lies at (-40, 20) and cell (1, 1) at (0, -20).
/// </summary>
public sealed class PiecePlacementTests
{
    [Theory]
    [InlineData(2, 3, 40, 0, 0, -40, 20)]
    [InlineData(2, 3, 40, 0, 2, 40, 20)]
    [InlineData(2, 3, 40, 1, 1, 0, -20)]
    [InlineData(3, 3, 40, 1, 1, 0, 0)]
    [InlineData(3, 3, 45, 0, 0, -45, 45)]
    public void A_picture_is_centred_on_its_holder_row_0_at_the_top(int rows, int columns, float size, int i, int j, float x, float y) =>
        Assert.Equal(new System.Numerics.Vector2(x, y), StageBlockShow.BlockPosition(i, j, rows, columns, size));
}
