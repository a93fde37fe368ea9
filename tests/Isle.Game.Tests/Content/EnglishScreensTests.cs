using Isle.Engine;
using Isle.Engine.Input;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Autoplay;
using Isle.Game.Editor;
using Isle.Game.Player;
using Isle.Game.Ui;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Content;

/// <summary>
/// In English, every text a player can see is English: the bot plays the first stages while every
/// text on screen is read, then the pause menu, the settings, the main screen and the level editor
/// with its panels are opened. Any text still in Chinese is named with where it stood.
/// </summary>
public sealed class EnglishScreensTests : GameTestBase
{
    private const int FramesBetweenLooks = 15;

    /// <summary>The editor's buttons that show something, and whether what they show is a panel (closed again with Esc).</summary>
    private static readonly (string Open, bool IsPanel)[] EditorPanels =
    [
        ("btn_Play", false), ("btn_Save", false), ("btn_Create", true), ("btn_Load", true), ("btn_ShowEditStage", true),
    ];

    private readonly SortedDictionary<string, string> _untranslated = new(StringComparer.Ordinal);

    [Fact]
    public void Every_text_on_every_screen_is_shown_in_English()
    {
        HeadlessStart.World(Settings with { Seed = 3 }, new DateTime(2024, 5, 1, 9, 0, 0));
        GameBootstrap.Start();
        GameSettingsCtl.Instance.SetLanguage(GameSettings.English);
        var bot = AutoplayBot.Begin(new ScriptedInput(), 2, TextWriter.Null);
        for (var frame = 0; !bot.IsFinished; frame++)
        {
            Assert.True(frame < 60 * 60 * 10, "the bot did not finish two stages within 10 minutes of game time");
            Play.Frame();
            if (frame % FramesBetweenLooks == 0) LookAtScreen("stage");
        }
        var pointer = new Pointer();
        Play.For(1);
        LookAtScreen("main screen");
        pointer.Tap(MainUI.TabName(MainUI.PageCount - 1));
        Play.For(1);
        LookAtScreen("settings page");
        pointer.Tap(SettingsWindow.btn_OpenSettings);
        LookAtScreen("settings");
        pointer.Tap(SettingsWindow.btn_ResetProgress);
        LookAtScreen("reset question");
        pointer.PressKey(Key.Escape);
        pointer.PressKey(Key.Escape);
        pointer.Tap(MainUI.TabName(MainUI.HomePage));
        Play.For(1);
        pointer.Tap(StageWindow.btn_GO);
        Play.Until(() => GameObject.Find("con_LoadingContainer") == null, "the stage to load");
        pointer.Tap("btn_Stop");
        LookAtScreen("pause menu");
        pointer.PressKey(Key.Escape);
        MapMakerEntry.Open();
        Play.For(0.5f);
        LookAtScreen("level editor");
        foreach (var (open, isPanel) in EditorPanels)
        {
            pointer.Tap(open);
            Play.For(0.5f);
            LookAtScreen($"level editor after {open}");
            if (isPanel) pointer.PressKey(Key.Escape);
        }

        Assert.True(_untranslated.Count == 0,
            $"{_untranslated.Count} texts have no English line in content/Texts/en.json:\n" +
            string.Join("\n", _untranslated.Select(t => $"\"{t.Key.Replace("\n", "\\n")}\" ({t.Value})")));
    }

    private void LookAtScreen(string where)
    {
        foreach (var root in Runtime.Scene.Roots)
        {
            foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
            {
                if (text.Value.Length == 0) continue;
                if (GameTexts.Instance.ToEnglish(text.Value) == null) _untranslated.TryAdd(text.Value, $"{where}, {text.GameObject.Name}");
            }
        }
    }
}
