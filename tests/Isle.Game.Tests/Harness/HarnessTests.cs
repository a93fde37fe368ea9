/*
 * Checks the test harness itself, since the game tests rely on its frame counts and pointer. Every
 * test gets a bare world from the constructor, without starting the game, and its frame count
 * begins at 0, so exact totals can be compared. Time, waiting, event recording, pointer, keys and
 * data folders are each driven through the harness and read back from the runtime or the recorder.
 */
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Hosting;
using Isle.Engine.Input;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Harness;

/// <summary>The one harness: its frames and seconds, its waiting, its event record and its pointer.</summary>
public sealed class HarnessTests : GameTestBase
{
    public HarnessTests() => HeadlessStart.World(Settings, HeadlessStart.SeededMoment);

    /// <summary>
    /// Each row is seconds times 60: 0.1 s gives 6 frames and 2.5 s gives 150.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.1f, 6)]
    [InlineData(2.5f, 150)]
    [InlineData(30f, 1800)]
    public void Seconds_of_game_time_are_60_frames_each_and_the_wall_clock_follows_them(float seconds, int frames)
    {
        var clockBefore = Runtime.Clock.Now;

        Play.For(seconds);

        Assert.Equal(frames, Runtime.Time.FrameCount);
        Assert.Equal(seconds, Runtime.Time.Time, 3);
        Assert.Equal(seconds, (Runtime.Clock.Now - clockBefore).TotalSeconds, 3);
    }

    [Fact]
    public void Waiting_returns_the_frames_it_took_and_names_what_never_came()
    {
        // A condition that already holds costs no frame, so the count is still 0 when the next
        // wait begins.
        Assert.Equal(0, Play.Until(() => true, "nothing"));
        Assert.Equal(30, Play.Until(() => Runtime.Time.FrameCount == 30, "frame 30"));

        var error = Assert.Throws<StillWaitingException>(() => Play.Until(() => false, "a miracle", maxSeconds: 2));
        Assert.Equal("still waiting for a miracle after 2 s of game time", error.Message);
        // The failed wait used up its full 2 s, 120 frames on top of the first 30.
        Assert.Equal(30 + 120, Runtime.Time.FrameCount);
        // TryUntil reports a timeout by returning false where Until throws; its 1 s adds another
        // 60 frames.
        Assert.False(Play.TryUntil(() => false, maxSeconds: 1));
        Assert.Equal(30 + 120 + 60, Runtime.Time.FrameCount);
    }

    [Fact]
    public void The_recorder_keeps_the_order_and_the_first_time_of_the_watched_events_only()
    {
        var recorder = new EventRecorder().Watch("a", "b").Watch<int>("n");
        // The list fills as events arrive, while Count gives a function that is asked for the
        // total later; both must be set up before the events are raised.
        var values = EventRecorder.Values<int>("n");
        var countOfA = EventRecorder.Count("a");
        var events = EventCenter.Instance;

        events.EventTrigger("b");
        Play.For(1);
        events.EventTrigger("a");
        events.EventTrigger("n", 7);
        events.EventTrigger("unwatched");
        events.EventTrigger("b");

        Assert.Equal(["b", "a", "n", "b"], recorder.Names);
        // "b" is raised at 0 s and again at 1 s, and the first time is the one kept.
        Assert.Equal(0, recorder.FirstRaised["b"]);
        Assert.Equal(1, recorder.FirstRaised["a"], 3);
        Assert.Equal([7], values);
        Assert.Equal(1, countOfA());
        // Forget empties the record but leaves the watches in place, so the next "a" is recorded
        // alone.
        recorder.Forget();
        events.EventTrigger("a");
        Assert.Equal(["a"], recorder.Names);
    }

    [Fact]
    public void The_pointer_taps_a_control_by_name_in_two_frames_and_says_when_none_is_showing()
    {
        var clicks = 0;
        ButtonNamed("btn_Harness").OnClick.AddListener(() => clicks++);
        var pointer = new Pointer();

        pointer.Tap("btn_Harness");

        Assert.Equal(1, clicks);
        // One tap takes two frames and yields a single click.
        Assert.Equal(2, Runtime.Time.FrameCount);
        var error = Assert.Throws<InvalidOperationException>(() => pointer.Tap("btn_Nothing"));
        Assert.Contains("\"btn_Nothing\"", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_drag_moves_the_held_pointer_a_frame_per_step_and_ends_where_it_was_sent()
    {
        var pointer = new Pointer();
        var seen = new List<Vector2>();
        // Samples the position once a frame after the update, which makes the length of the list a
        // count of the frames used.
        Runtime.Loop.AddSystem(FramePhase.AfterUpdate, _ => seen.Add(Runtime.Input.PointerPosition));

        pointer.Press(new Vector2(100, 100));
        pointer.DragTo(new Vector2(200, 300), steps: 4);

        // The press takes the first frame at the start point; the four steps then each add a
        // quarter of the way, (25, 50), and the last lands exactly on the target.
        Assert.Equal([new(100, 100), new(125, 150), new(150, 200), new(175, 250), new(200, 300)], seen);
        // The drag ends with the pointer still down; only Release lifts it, without moving it.
        Assert.True(Runtime.Input.PointerHeld);
        pointer.Release();
        Assert.False(Runtime.Input.PointerHeld);
        Assert.Equal(new Vector2(200, 300), pointer.Position);
    }

    [Fact]
    public void A_key_press_is_held_for_one_frame_and_released_on_the_next()
    {
        var pointer = new Pointer();
        var seen = new List<(bool Pressed, bool Held, bool Released)>();
        Runtime.Loop.AddSystem(FramePhase.AfterUpdate, _ =>
            seen.Add((Runtime.Input.WasKeyPressed(Key.Escape), Runtime.Input.IsKeyHeld(Key.Escape), Runtime.Input.WasKeyReleased(Key.Escape))));

        pointer.PressKey(Key.Escape);

        // Two entries show that PressKey steps both frames itself. Pressed and held belong to the
        // first, released to the second.
        Assert.Equal([(true, true, false), (false, false, true)], seen);
    }

    [Fact]
    public void A_world_has_a_data_folder_of_its_own_that_goes_with_it()
    {
        // Declared outside the using block so the folder can be looked for after the world is
        // disposed.
        string path;
        using (var world = new TestWorld())
        {
            path = world.DataPath;
            Assert.NotEqual(DataPath, path);
            // The newest world is the one the runtime uses, although the test's own world is still
            // open.
            Assert.Equal(path, Runtime.Platform.PersistentDataPath);
        }

        Assert.False(Directory.Exists(path));
    }

    /// <summary>
    /// Builds a button of known size on a canvas of its own; the object's name is what the pointer
    /// looks it up by.
    /// </summary>
    private static Button ButtonNamed(string name)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject(name);
        go.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        RectTransform.Of(go).SizeDelta = new Vector2(300, 120);
        go.AddComponent<Image>();
        return go.AddComponent<Button>();
    }
}
