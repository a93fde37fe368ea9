/*
 * Plays stage 1 through the pointer alone, once for a drop that succeeds and once for a press that
 * the pause button must take instead of the block beneath it. PointerDrag converts between world
 * and window, and the tests aim at a block's centre. The pause test first moves a block under the
 * button and confirms the overlap, since otherwise it would prove nothing.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Island;
using Isle.Game.Ui;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Island.Stage;

/// <summary>Stage 1 played with the pointer, as a player would with the mouse.</summary>
public sealed class PointerPlacementTests : StageTestBase
{
    private readonly Pointer _pointer;

    public PointerPlacementTests()
    {
        PlayOpening();
        _pointer = new Pointer();
    }

    [Fact]
    public void A_block_pressed_dragged_over_its_place_and_released_drops_there()
    {
        var block = Block(11);
        var start = PointerDrag.ScreenPoint(block.controller.IslandCenter);
        _pointer.Press(start);
        // Lets the press take effect and the lift begin before the block's position is read for
        // the drag.
        RunFor(0.1f);
        Assert.Same(block, Stage.touchIsland);

        // Drag by the screen distance that carries the lifted block onto offset (0, 0) of the frame.
        var wanted = Stage.playerIsland!.controller.Transform.Position;
        var end = start + PointerDrag.ScreenDragFor(wanted - block.controller.Transform.Position);
        _pointer.DragTo(end);
        _pointer.Release();
        RunUntil(() => Events.Contains(EventKey.AddANewBlockSuccess), "the block to land");

        Assert.Equal([11], Stage.rangeIslandBlocks.Select(b => b.id));
        Assert.Equal([(3, 5), (4, 4), (4, 5)], WaitingCells());
    }

    [Fact]
    public void A_press_on_the_pause_button_pauses_the_game_and_never_picks_the_block_under_it()
    {
        var button = RectTransform.Of(GameObject.Find("btn_Stop")!).GetScreenRect();
        var press = new Vector2(button.X + button.Width / 2, button.Y + button.Height / 2);
        var block = Block(12);
        // Lay the resting block right under the button.
        var ray = Camera.Main!.ScreenPointToRay(press, Runtime.Platform.ScreenWidth, Runtime.Platform.ScreenHeight);
        var centre = block.controller.IslandCenter;
        // Follows the view ray to the height of the block's centre: from height 10 with a
        // direction Y of -0.5, height 0 is reached at distance 20. The ray must not run level, or
        // this divides by zero.
        var under = ray.GetPoint((centre.Y - ray.Origin.Y) / ray.Direction.Y);
        // Both points have the same height, so the block only slides sideways.
        block.islandObj.Transform.Position += under - centre;
        // Allows one pixel for rounding in the way from screen to world and back.
        Assert.Equal(press, PointerDrag.ScreenPoint(block.controller.IslandCenter), new Vector2Near(1));

        _pointer.Press(press);
        _pointer.DragTo(press + new Vector2(40, 0));
        _pointer.DragTo(press);
        _pointer.Release();
        RunFor(0.2f);

        Assert.Null(Stage.touchIsland);
        Assert.DoesNotContain(EventKey.TouchSelectIsland, Events);
        Assert.Equal(GameStep.Free, Stage.currentGameStep);
        // Pausing shows in the time scale, while the game step stays Free.
        Assert.Equal(0, Runtime.Time.TimeScale);
        Assert.True(PauseWindow.Instance!.GameObject.ActiveInHierarchy);
    }

    private sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Points within the tolerance count as equal and must share a hash code; a constant is the
        /// simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
