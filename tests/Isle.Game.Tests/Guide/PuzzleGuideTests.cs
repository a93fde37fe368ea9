/*
 * Plays the first stage's puzzle with a simulated pointer and checks where the guide's hand is and
 * when the guide ends. The constructor plays the opening, after which the hand is expected on the
 * first block. Lay carries one block to its place and waits for it to land, and the Guide and Hand
 * properties look up the current state at each call. A second class checks that stage 2 has no
 * such guide.
 */
using System.Numerics;
using Isle.Engine.Ui;
using Isle.Game.Guide;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Tests.Island.Stage;
using Isle.Game.Ui;
using Isle.Testing;

namespace Isle.Game.Tests.Guide;

/// <summary>A new player's first stage, played with the pointer: the hand shows which block to take next.</summary>
public sealed class PuzzleGuideTests : StageTestBase
{
    private readonly Pointer _pointer;

    public PuzzleGuideTests()
    {
        PlayOpening();
        _pointer = new Pointer();
    }

    /// <summary>
    /// A guide that has been destroyed but is still referenced counts as none, so a null here means
    /// the guide is over.
    /// </summary>
    private static PuzzleGuide? Guide => GuideCtl.Instance!.puzzleGuide is { isDestroy: false } guide ? guide : null;

    /// <summary>
    /// Null when the guide, its pointer step or the step's hand is missing; a hand that exists but
    /// is hidden still gives a value, with Shown false.
    /// </summary>
    private static GameObjectHand? Hand => Guide?.GetGuideByID<PointerStep>(PuzzleGuide.StepID)?.hand is { } hand ? new GameObjectHand(RectTransform.Of(hand)) : null;

    private readonly record struct GameObjectHand(RectTransform Rect)
    {
        public bool Shown => Rect.GameObject.ActiveInHierarchy;

        public Vector2 Point
        {
            get
            {
                var r = Rect.GetScreenRect();
                return new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            }
        }
    }

    /// <summary>Presses on the block, drags it onto offset (0, 0) (each tutorial block's place) and lets go.</summary>
    private void Lay(IslandData block, Action? whileHeld = null)
    {
        // The block is grabbed at its centre, which need not be its transform's position, so the
        // drag below is a difference added to this point and not an absolute target.
        var start = PointerDrag.ScreenPoint(block.controller.IslandCenter);
        _pointer.Press(start);
        RunFor(0.1f);
        // Runs between press and drag, the only moment when a caller can look at the held state.
        whileHeld?.Invoke();
        var wanted = Stage.playerIsland!.controller.Transform.Position;
        // With the block at x 3 and the player's island at x 1, the world move is -2, converted to
        // a screen distance.
        _pointer.DragTo(start + PointerDrag.ScreenDragFor(wanted - block.controller.Transform.Position));
        _pointer.Release();
        // Landing may lead to any of these steps, depending on what the block completes; the next
        // block must not be taken before one is reached.
        RunUntil(() => Stage.currentGameStep is GameStep.Free or GameStep.BossFight or GameStep.IslandCompose or GameStep.Lash, "the block to land");
        RunFor(0.2f);
    }

    private static void AssertHandOnBlock(IslandData block)
    {
        Assert.True(Hand is { Shown: true }, "the hand does not show");
        // Compared in screen space, with less than 2 units of play.
        Assert.True(Vector2.Distance(Hand!.Value.Point, PointerDrag.ScreenPoint(block.controller.IslandCenter)) < 2, "the hand is not on the block");
    }

    [Fact]
    public void The_hand_follows_the_next_block_hides_while_one_is_held_and_the_guide_ends_with_the_last()
    {
        // The guide takes blocks in order of id, lowest first, whatever their order in the list.
        var first = Stage.islandBlocks.MinBy(b => b.id)!;
        var second = Stage.islandBlocks.Where(b => b != first).MinBy(b => b.id)!;
        AssertHandOnBlock(first);
        Assert.True(Stage.isOpenGuide);

        Lay(first, whileHeld: () => Assert.False(Hand!.Value.Shown));
        AssertHandOnBlock(second);
        Assert.False(PlayerDataCtl.Instance.IsPassGuide(GuideIds.Puzzle));

        Lay(second);

        Assert.Empty(Stage.freeIslandBlocks);
        Assert.Null(Guide);
        Assert.True(PlayerDataCtl.Instance.IsPassGuide(GuideIds.Puzzle));
    }

    [Fact]
    public void Leaving_the_stage_from_the_pause_menu_ends_the_guide()
    {
        Assert.NotNull(Guide);

        _pointer.Tap(RectTransform.Of(Isle.Engine.Scene.GameObject.Find("btn_Stop")!));
        RunFor(0.5f);
        _pointer.Tap(RectTransform.Of(PauseWindow.Instance!.GetSavedComponent<Button>(PauseWindow.btn_QuitStage)!.GameObject));
        RunFor(0.2f);

        Assert.Null(Guide);
        // Leaving counts as having passed the guide, even though no block was laid.
        Assert.True(PlayerDataCtl.Instance.IsPassGuide(GuideIds.Puzzle));
    }
}

/// <summary>Stage 2 for a player who has passed stage 1: no puzzle hand, no placement hints.</summary>
public sealed class SecondStagePuzzleTests() : StageTestBase(passedStages: 1)
{
    [Fact]
    public void Only_the_first_stage_has_the_puzzle_guide()
    {
        PlayOpening();
        RunFor(0.5f);

        Assert.False(GuideCtl.Running(GuideCtl.Instance!.puzzleGuide));
        Assert.False(Stage.isOpenGuide);
    }
}
