/*
 * Presses desktop keys through scripted input and checks which window or button answers. The first
 * class plays the opening of stage 1, then taps keys on the pause menu and on pop-ups built by
 * hand, counting clicks through the buttons' shared sound hook. The second class reaches a window
 * by tapping real buttons with Open, presses a key, and reads the window on top with Now. Both let
 * the game run between input and assertion, because a scripted key has no effect until the loop
 * reads it.
 */
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Tests.Island.Stage;
using Isle.Game.Ui;
using Isle.Testing;

namespace Isle.Game.Tests.Ui;

/// <summary>The desktop's keys during stage 1: each stands in for a press on a control the player sees.</summary>
public sealed class DesktopKeysTests : StageTestBase
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each row starts from a freshly played
    /// opening.
    /// </summary>
    public DesktopKeysTests() => PlayOpening();

    /// <summary>
    /// The cast throws unless the loop's input source is a ScriptedInput, so these tests depend on
    /// the base class's harness.
    /// </summary>
    private static ScriptedInput Keys => (ScriptedInput)Runtime.Loop.InputSource;

    private static bool Paused => PauseWindow.Instance!.GameObject.ActiveInHierarchy;

    /// <summary>
    /// Scripts the press and the release, then runs a tenth of a second so the window has reacted
    /// before the caller asserts.
    /// </summary>
    private static void Tap(Key key)
    {
        Keys.KeyDown(key);
        Keys.KeyUp(key);
        Keys.Wait();
        RunFor(0.1f);
    }

    private int _clicks;

    /// <summary>Counts the button clicks (each plays the click through the buttons' sound hook).</summary>
    private void CountClicks()
    {
        // Keeps the hook that was set and calls it after counting, so the click still sounds as in
        // play.
        var sound = Selectable.ClickSound;
        Selectable.ClickSound = () =>
        {
            _clicks++;
            sound?.Invoke();
        };
    }

    [Theory]
    [InlineData(false, Key.Escape, true)]
    [InlineData(false, Key.Enter, false)]
    [InlineData(false, Key.Space, false)]
    [InlineData(true, Key.Escape, false)]
    [InlineData(true, Key.Enter, false)]
    [InlineData(true, Key.Space, false)]
    public void A_key_presses_the_pause_menus_buttons_as_a_click_would(bool pausedBefore, Key key, bool pausedAfter)
    {
        // Pausing comes before CountClicks, so the Esc that sets up the row is not counted. In the
        // row (true, Enter) the count then goes from 0 to 1 as the menu closes.
        if (pausedBefore) Tap(Key.Escape);
        Assert.Equal(pausedBefore, Paused);
        CountClicks();

        Tap(key);

        Assert.Equal(pausedAfter, Paused);
        // The time scale must follow the window: 0 while the menu is open, 1 while the stage runs.
        Assert.Equal(pausedAfter ? 0f : 1f, Runtime.Time.TimeScale);
        // A key that did something clicked a button, with its sound; one that did nothing stayed silent.
        Assert.Equal(pausedBefore != pausedAfter ? 1 : 0, _clicks);
    }

    [Fact]
    public void The_pause_menu_names_its_keys()
    {
        Tap(Key.Escape);

        var line = PauseWindow.Instance!.GameObject.GetComponentsInChildren<Text>().Single(t => t.Name == "txt_Keys");
        Assert.Contains("Esc", line.Value);
        Assert.Contains("回车", line.Value);
    }

    [Fact]
    public void Only_the_topmost_open_pop_up_answers_the_keys()
    {
        var pressed = new List<string>();
        // Builds a pop-up on its own canvas with one button that serves as both default and
        // cancel. Enter and Esc therefore both add the pop-up's name to the list, which tells who
        // answered.
        PopupKeys Popup(string name, int sortOrder, bool open = true)
        {
            var canvas = new GameObject(name + "Canvas").AddComponent<Canvas>();
            canvas.SortOrder = sortOrder;
            var popup = new GameObject(name);
            popup.Transform.SetParent(canvas.Transform, worldPositionStays: false);
            var button = new GameObject(name + "Ok").AddComponent<Button>();
            button.Transform.SetParent(popup.Transform, worldPositionStays: false);
            button.OnClick.AddListener(() => pressed.Add(name));
            var keys = popup.AddComponent<PopupKeys>();
            keys.defaultButton = keys.cancelButton = button;
            popup.SetActive(open);
            return keys;
        }
        Popup("low", 20);
        Popup("high", 30);
        // It has the highest sort order but is inactive, so order alone must not decide who
        // answers.
        Popup("closed", 40, open: false);

        Tap(Key.Enter);
        Tap(Key.Escape);

        Assert.Equal(["high", "high"], pressed);
        // The Esc that the pop-up took must not reach the stage and open the pause menu as well.
        Assert.False(Paused);
    }
}

/// <summary>Esc, Enter, Space, F11 and the mouse wheel over the pause menu, the settings and their question, pressed through the harness.</summary>
public sealed class DesktopKeysWindowsTests : HubTestBase
{
    public enum Showing { Stage, Pause, Settings, ResetQuestion }

    private readonly Pointer _pointer;

    public DesktopKeysWindowsTests()
    {
        _pointer = new Pointer();
        // Waits until the loading cover is gone, since the tests tap HUD buttons and read the
        // stage's state.
        Play.Until(() => !Hud.GetSavedComponent<Isle.Engine.Scene.Transform>("con_LoadingContainer")!.GameObject.ActiveInHierarchy, "the first stage to load");
    }

    [Theory]
    [InlineData(Showing.Stage, Key.Escape, Showing.Pause)]
    [InlineData(Showing.Pause, Key.Escape, Showing.Stage)]
    [InlineData(Showing.Settings, Key.Escape, Showing.Pause)]
    [InlineData(Showing.ResetQuestion, Key.Escape, Showing.Settings)]
    [InlineData(Showing.Pause, Key.Enter, Showing.Stage)]
    [InlineData(Showing.Pause, Key.Space, Showing.Stage)]
    [InlineData(Showing.Settings, Key.Enter, Showing.Pause)]
    [InlineData(Showing.ResetQuestion, Key.Space, Showing.Settings)]
    [InlineData(Showing.Stage, Key.Enter, Showing.Stage)]
    public void A_key_backs_out_or_presses_the_default_button_of_the_window_on_top(Showing from, Key key, Showing expected)
    {
        Open(from);

        _pointer.PressKey(key);

        Assert.Equal(expected, Now());
        // Leaving the reset question by key must take the harmless answer, so no restart may be
        // requested.
        Assert.False(Runtime.Platform.RestartRequested);
        Assert.Equal(expected == Showing.Stage ? 1f : 0f, Runtime.Time.TimeScale);
    }

    [Fact]
    public void F11_switches_full_screen_and_the_choice_is_saved()
    {
        _pointer.PressKey(Key.F11);
        Assert.True(Runtime.Platform.FullScreen);
        // Reads the settings back from the saved player data, which shows that the choice was
        // stored and not just applied.
        Assert.True(PlayerDataTools<GameSettings>.Instance.LoadPlayerData(GameSettingsCtl.GameSettingsName)!.FullScreen);

        _pointer.PressKey(Key.F11);
        Assert.False(Runtime.Platform.FullScreen);
    }

    [Fact]
    public void The_mouse_wheel_leaves_the_stage_and_its_camera_as_they_were()
    {
        var camera = Camera.Main!.Transform.Position;
        var step = GameCtl.Instance.currentGameStep;
        var input = new ScriptedInput();
        Runtime.Loop.InputSource = input;

        // Five scrolls of 5 and five of -3 add up to 10, so a camera that followed the wheel would
        // not end where it began.
        for (var i = 0; i < 10; i++) input.Scroll(i % 2 == 0 ? 5 : -3);
        Play.For(0.5f);

        Assert.Equal((camera, step, Showing.Stage), (Camera.Main!.Transform.Position, GameCtl.Instance.currentGameStep, Now()));
    }

    /// <summary>
    /// Taps down through the windows and stops at the one wanted: the stage needs no tap, the pause
    /// menu one, the settings two and the question three.
    /// </summary>
    private void Open(Showing showing)
    {
        if (showing == Showing.Stage) return;
        _pointer.Tap("btn_Stop");
        if (showing == Showing.Pause) return;
        _pointer.Tap(PauseWindow.btn_Settings);
        if (showing == Showing.ResetQuestion) _pointer.Tap(SettingsWindow.btn_ResetProgress);
    }

    /// <summary>
    /// Tests from the top window down, so one that is still active beneath another is not reported.
    /// The question counts only while the settings window is open.
    /// </summary>
    private static Showing Now() =>
        SettingsWindow.Instance!.IsAskingToReset && SettingsWindow.Instance.IsOpen ? Showing.ResetQuestion
        : SettingsWindow.Instance.IsOpen ? Showing.Settings
        : Pause.GameObject.ActiveSelf ? Showing.Pause
        : Showing.Stage;
}
