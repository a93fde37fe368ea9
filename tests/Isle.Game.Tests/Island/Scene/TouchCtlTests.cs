/*
 * Checks how pointer input becomes block movement and stage picks, on two levels. The theories
 * call TouchCtl's drag conversions directly and compare vectors, with no press involved. The facts
 * send a Pointer through press, drag and release on the opened stage, then read the outcome from
 * TouchCtl.Instance, Stage and the recorded events. ScreenPoint and ScreenDragFor turn world
 * positions into pointer input, so the tests hold no pixel positions for blocks, and ButtonAt lays
 * a button over a block to compete for the press.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Island;
using Isle.Game.Tests.Island.Stage;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Island.Scene;

/// <summary>The pointer on stage 1 (resource blocks 11 and 12, both belonging at offset (0, 0)), pressed, dragged and released like a mouse.</summary>
public sealed class TouchCtlTests : StageTestBase
{
    /// <summary>
    /// Length of each ground component of a unit vector turned by 45°, about 0.7071. A 40-pixel
    /// drag at speed 1 on a 1080-wide screen therefore moves a block about 28.28 along both X and
    /// Z.
    /// </summary>
    private static readonly float Diagonal = MathF.Sqrt(0.5f);

    private readonly Pointer _pointer;

    /// <summary>
    /// xUnit constructs the class anew for every test case, so the opening is played each time and
    /// no press carries over in the pointer.
    /// </summary>
    public TouchCtlTests()
    {
        PlayOpening();
        _pointer = new Pointer();
    }

    [Theory]
    [InlineData(540)]
    [InlineData(1080)]
    public void Dragging_right_moves_the_block_along_the_screen_right_scaled_by_the_screen_width(int screenWidth)
    {
        // At width 540 the expected move is 200 long, about (-141.4, 0, 141.4); at 1080 it is half
        // that. The same pixel drag thus covers the same share of the screen at either width.
        var v = TouchCtl.DragToWorld(new Vector2(50, 0), moveSpeed: 2, screenWidth);

        // The block moves by −v: along (−1, 0, 1)/√2, 50 px × 2 × 1080 ÷ width long.
        AssertNear(new Vector3(-Diagonal, 0, Diagonal) * 50 * 2 * 1080 / screenWidth, -v);
    }

    [Theory]
    [InlineData(0, -40, -1, -1)]  // up the screen: away from the camera
    [InlineData(0, 40, 1, 1)]     // down the screen: towards it
    [InlineData(-40, 0, 1, -1)]   // left
    public void Each_screen_direction_moves_the_block_the_way_the_screen_shows_it(float dx, float dy, float x, float z)
    {
        var move = -TouchCtl.DragToWorld(new Vector2(dx, dy), moveSpeed: 1, 1080);

        AssertNear(new Vector3(x, 0, z) * Diagonal * 40, move);
    }

    /// <summary>
    /// Round trip: DragForMove must undo DragToWorld, including the sign flip between drag vector
    /// and block movement. A change to the scale or the 45° turn in only one of them fails here.
    /// </summary>
    [Theory]
    [InlineData(3, -5, 540)]
    [InlineData(-2, 0, 1080)]
    public void The_drag_for_a_move_moves_the_block_by_that_much(float x, float z, int screenWidth)
    {
        var wanted = new Vector3(x, 0, z);
        var drag = TouchCtl.DragForMove(wanted, moveSpeed: 0.03f, screenWidth);

        AssertNear(wanted, -TouchCtl.DragToWorld(drag, moveSpeed: 0.03f, screenWidth));
    }

    [Fact]
    public void A_press_on_a_block_picks_it_and_the_drag_moves_it_by_the_screen_movement()
    {
        var block = Block(11);
        var press = ScreenPoint(block);

        _pointer.Press(press);
        Assert.Same(block, Stage.touchIsland);
        Assert.Equal(TouchDownMode.Island, TouchCtl.Instance.touchDownMode);
        Assert.True(TouchCtl.Instance.isTouchIsland);
        Assert.Same(block.controller, TouchCtl.Instance.touchIsland);
        // Read after the press, so the comparison below measures the drag alone.
        var before = block.islandObj.Transform.Position;

        _pointer.DragTo(press + new Vector2(60, 0));

        var speed = TouchCtl.Instance.moveSpeed * 1080 / Runtime.Platform.ScreenWidth;
        // On the ground; the carrier is lifting the block meanwhile.
        AssertNear(before + new Vector3(-Diagonal, 0, Diagonal) * 60 * speed, block.islandObj.Transform.Position with { Y = before.Y });
    }

    [Fact]
    public void A_block_dragged_with_the_pointer_onto_its_place_drops_there()
    {
        var block = Block(11);
        var press = ScreenPoint(block);
        _pointer.Press(press);

        // Where the pointer must go for the block to lie at offset (0, 0), in a few moves.
        var wanted = Stage.playerIsland!.controller.Transform.Position;
        // Measured from where the block stands after the press, since the drag moves it relative
        // to that position.
        var drag = ScreenDragFor(wanted - block.islandObj.Transform.Position);
        _pointer.DragTo(press + drag, steps: 4);
        // Checked while the block is still held: a failure here points to the drag conversion, a
        // later one to the drop.
        Assert.Equal((0, 0), (Stage.ir, Stage.jr));
        _pointer.Release();
        // Both conditions are needed: the stage must be free again and the release must have been
        // reported as finished.
        RunUntil(() => Stage.currentGameStep == GameStep.Free && Events.Contains(EventKey.TouchUpFinished), "the drop to end");

        Assert.Contains(block, Stage.rangeIslandBlocks);
        Assert.Equal(IslandType.Player, block.type);
        Assert.False(TouchCtl.Instance.isTouchIsland);
    }

    [Fact]
    public void A_press_on_a_button_over_a_block_never_picks_the_block()
    {
        var block = Block(11);
        var press = ScreenPoint(block);
        var clicks = 0;
        ButtonAt(press).OnClick.AddListener(() => clicks++);
        // Runs a frame with the new button in place before the pointer presses it.
        StepFrame();

        _pointer.Press(press);
        Assert.Equal(TouchDownMode.UI, TouchCtl.Instance.touchDownMode);
        // The pointer moves away and returns, so a drag is tried as well, yet the release still
        // happens on the button and counts as one click.
        _pointer.DragTo(press + new Vector2(80, 0));
        _pointer.DragTo(press);
        _pointer.Release();
        // Gives a block picked by mistake time to move before its position is checked.
        RunFor(0.2f);

        Assert.Null(Stage.touchIsland);
        Assert.DoesNotContain(EventKey.TouchSelectIsland, Events);
        Assert.True(Vector3.Distance(block.initPos, block.islandObj.Transform.Position) < 0.01f, "the block stays at rest");
        Assert.False(TouchCtl.Instance.isTouchUI);
        Assert.Equal(TouchDownMode.Default, TouchCtl.Instance.touchDownMode);
        Assert.Equal(GameStep.Free, Stage.currentGameStep);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_on_open_water_offers_nothing_to_the_stage()
    {
        _pointer.Press(new Vector2(270, 900));

        // None marks a press that hit neither UI nor a block; Default is the state without a
        // press, which the release restores.
        Assert.Equal(TouchDownMode.None, TouchCtl.Instance.touchDownMode);
        Assert.False(TouchCtl.Instance.isTouchIsland);
        Assert.Null(Stage.touchIsland);
        _pointer.Release();
        Assert.Equal(TouchDownMode.Default, TouchCtl.Instance.touchDownMode);
        Assert.Equal(GameStep.Free, Stage.currentGameStep);
    }

    /// <summary>The window pixel over the first tile of <paramref name="block"/>.</summary>
    private static Vector2 ScreenPoint(IslandData block)
    {
        var platform = Runtime.Platform;
        // Needs a main camera and a block with at least one tile. Only X and Y of the projected
        // point are kept.
        var p = Camera.Main!.WorldToScreenPoint(block.controller.islandItems[0].Transform.Position, platform.ScreenWidth, platform.ScreenHeight);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The pointer movement that moves a held block by <paramref name="world"/> on the ground.</summary>
    private static Vector2 ScreenDragFor(Vector3 world) =>
        TouchCtl.DragForMove(world, TouchCtl.Instance.moveSpeed, Runtime.Platform.ScreenWidth);

    private static Button ButtonAt(Vector2 pixel)
    {
        // The button gets a canvas of its own, so the test does not depend on the layout of the
        // game's UI.
        var canvas = new GameObject("TestCanvas").AddComponent<Canvas>();
        var go = new GameObject("btn_Test");
        go.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        // Canvas units from the lower-left corner; the button is centred on the pixel.
        RectTransform.Of(go).Anchor(Vector2.Zero, new Vector2(0.5f, 0.5f), CanvasScaler.ForCurrentScreen().ToCanvas(pixel), new Vector2(200, 200));
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
