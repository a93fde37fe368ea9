/*
 * Checks that queued pointer and key actions reach the engine's input state on the right frames.
 * Each test fills the script first, then runs one frame at a time and reads Runtime.Input after
 * it. Pressed and released states last a single frame, so the checks depend on that order.
 */
using System.Numerics;
using Isle.Engine.Input;

namespace Isle.Engine.Tests.Input;

public sealed class ScriptedInputTests : EngineTest
{
    private readonly ScriptedInput _script = new();

    /// <summary>
    /// The base constructor has started the engine by now, so its loop is there to take the script
    /// as its input.
    /// </summary>
    public ScriptedInputTests() => Runtime.Loop.InputSource = _script;

    [Fact]
    public void A_click_queued_at_once_presses_and_releases_on_separate_frames()
    {
        _script.PointerDown(new Vector2(10, 20));
        // Queued with no Wait in between. The script still holds the release back for the next
        // frame, as a press and release within one frame could not be told apart.
        _script.PointerUp(new Vector2(30, 40));
        Frames();
        Assert.True(Runtime.Input.PointerPressed);
        Assert.True(Runtime.Input.PointerHeld);
        Assert.Equal(new Vector2(10, 20), Runtime.Input.PointerPosition);
        Frames();
        Assert.False(Runtime.Input.PointerPressed);
        Assert.True(Runtime.Input.PointerReleased);
        Assert.Equal(new Vector2(30, 40), Runtime.Input.PointerPosition);
        Frames();
        Assert.False(Runtime.Input.PointerReleased);
        Assert.True(_script.IsIdle);
    }

    [Fact]
    public void A_drag_moves_one_step_per_wait()
    {
        _script.PointerDown(Vector2.Zero);
        // Each Wait closes a frame's share: the press comes in frame one, the move to 5 in frame
        // two and the move to 9 in frame three. Without the waits the middle position could be
        // skipped.
        _script.Wait();
        _script.MoveTo(new Vector2(5, 0));
        _script.Wait();
        _script.MoveTo(new Vector2(9, 0));
        Frames();
        Assert.Equal(Vector2.Zero, Runtime.Input.PointerPosition);
        Frames();
        Assert.Equal(new Vector2(5, 0), Runtime.Input.PointerPosition);
        Assert.True(Runtime.Input.PointerHeld);
        Frames();
        Assert.Equal(new Vector2(9, 0), Runtime.Input.PointerPosition);
    }

    [Fact]
    public void Keys_report_press_hold_and_release()
    {
        _script.KeyDown(Key.Escape);
        _script.KeyUp(Key.Escape);
        Frames();
        Assert.True(Runtime.Input.WasKeyPressed(Key.Escape));
        // The key counts as held in the frame of its press, and no longer in that of its release.
        Assert.True(Runtime.Input.IsKeyHeld(Key.Escape));
        Frames();
        Assert.True(Runtime.Input.WasKeyReleased(Key.Escape));
        Assert.False(Runtime.Input.IsKeyHeld(Key.Escape));
    }
}
