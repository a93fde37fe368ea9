using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Tests.Island.Stage;
using Isle.Game.Ui;

namespace Isle.Game.Tests.Ui;

/// <summary>The desktop's keys during stage 1: each stands in for a press on a control the player sees.</summary>
public sealed class DesktopKeysTests : StageTestBase
{
    public DesktopKeysTests() => PlayOpening();

    private static ScriptedInput Keys => (ScriptedInput)Runtime.Loop.InputSource;

    private static bool Paused => PauseWindow.Instance!.GameObject.ActiveInHierarchy;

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
        if (pausedBefore) Tap(Key.Escape);
        Assert.Equal(pausedBefore, Paused);
        CountClicks();

        Tap(key);

        Assert.Equal(pausedAfter, Paused);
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
        Popup("closed", 40, open: false);

        Tap(Key.Enter);
        Tap(Key.Escape);

        Assert.Equal(["high", "high"], pressed);
        Assert.False(Paused);
    }
}
