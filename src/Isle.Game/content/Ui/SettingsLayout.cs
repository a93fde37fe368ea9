/*
 * Builds the settings window and its reset question as one tree under the given parent. Build
 * stacks the rows and wide buttons down the panel through small helpers, with RowNode giving both
 * kinds of row the same frame and caption. The question is a sibling of the panel, made after it
 * so that it lies on top. AnswerKeys then ties the keyboard to a button that must already exist,
 * and SettingsWindow is attached once the tree is complete. No setting is read or changed here.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>
/// The settings window: a dimmed screen with a panel of rows (music and effect volumes with minus
/// and plus, full screen, language), the reset of progress and a back button; over it, the reset's
/// confirmation. Drawn above every other screen.
/// </summary>
public static class SettingsLayout
{
    /// <summary>
    /// Shared by the title and the rows. The controls inside a row use fixed offsets that end
    /// exactly at 800, so a new width needs new offsets too.
    /// </summary>
    private const float RowWidth = 800;

    public static GameObject Build(Transform parent)
    {
        var window = Stretched("SettingsWindow", parent);
        ScreenCover("Dim", window.Transform, Color.Black.WithAlpha(0.6f));
        var panel = Node(SettingsWindow.cv_Settings, window.Transform, Centre, Vector2.Zero, new Vector2(920, 1400));
        // The group is on the panel, so its alpha affects the panel and its contents but not the
        // dimming or the reset question, which hang on the window.
        panel.AddComponent<CanvasGroup>();
        Panel(panel, UiPalette.PanelSolid, 56, UiPalette.PanelEdge, 5);
        Label(Node("Title", panel.Transform, Top, new Vector2(0, -110), new Vector2(RowWidth, 120)), "设置", 80, UiPalette.Gold);
        // Rows are placed by their middles, 200 apart and 140 high, which leaves 60 between them:
        // music covers 210 to 350 below the panel's top, effects 410 to 550.
        VolumeRow(panel.Transform, "Music", "音乐", -280);
        VolumeRow(panel.Transform, "Effect", "音效", -480);
        ChoiceRow(panel.Transform, SettingsWindow.btn_FullScreen, SettingsWindow.txt_FullScreen, "全屏", -680);
        ChoiceRow(panel.Transform, SettingsWindow.btn_Language, SettingsWindow.txt_Language, "语言", -880);
        WideButton(panel.Transform, SettingsWindow.btn_ResetProgress, "重置进度", -1080, UiPalette.Red, UiPalette.RedDark);
        WideButton(panel.Transform, SettingsWindow.btn_CloseSettings, "返回", -1270, UiPalette.Green, UiPalette.GreenDark);
        BuildConfirm(window.Transform);
        // Looks the back button up by name, so it must come after the WideButton call that creates
        // it. Every answering key then leaves the settings and none reaches the reset.
        AnswerKeys(window, panel.Transform.Find(SettingsWindow.btn_CloseSettings)!);
        window.AddComponent<SettingsWindow>();
        return window;
    }

    /// <summary>
    /// The nodes' names are put together from the name argument: "Music" gives btn_MusicDown,
    /// sli_Music and btn_MusicUp. Changing the argument renames all of them, with no constant to
    /// warn other users of those names.
    /// </summary>
    private static void VolumeRow(Transform panel, string name, string caption, float y)
    {
        var row = RowNode(panel, name, caption, y);
        SmallButton(row, $"btn_{name}Down", "-", new Vector2(300, 0));
        // The row is filled from left to right: caption to 285, minus 300 to 400, bar 415 to 685,
        // plus 700 to 800.
        var bar = Node($"sli_{name}", row, Left, new Vector2(415, 0), new Vector2(270, 60));
        Bar(bar, UiPalette.Gold, 30);
        SmallButton(row, $"btn_{name}Up", "+", new Vector2(700, 0));
    }

    private static void ChoiceRow(Transform panel, string button, string text, string caption, float y)
    {
        var row = RowNode(panel, button + "Row", caption, y);
        // Starts at 300 like the minus button of a volume row and ends at 800, so the controls of
        // both kinds of row line up.
        var choice = Node(button, row, Left, new Vector2(300, 0), new Vector2(500, 130));
        Panel(choice, UiPalette.Gold, 65, UiPalette.GoldDark, 6);
        Pressable(choice);
        Label(Node(text, choice.Transform, Centre, Vector2.Zero, new Vector2(460, 110)), "", 60, Color.White);
    }

    private static Transform RowNode(Transform panel, string name, string caption, float y)
    {
        // The trailing Centre makes y the middle of the row, not its top edge.
        var row = Node(name, panel, Top, new Vector2(0, y), new Vector2(RowWidth, 140), Centre);
        Label(Node("Caption", row.Transform, Left, Vector2.Zero, new Vector2(285, 130)), caption, 54, UiPalette.TextLight, TextAnchor.MiddleLeft);
        return row.Transform;
    }

    /// <summary>
    /// The position is measured from the row's left edge to the button's own left edge, so a button
    /// at 700 ends at 800.
    /// </summary>
    private static void SmallButton(Transform row, string name, string caption, Vector2 at)
    {
        var button = Node(name, row, Left, at, new Vector2(100, 100));
        Panel(button, UiPalette.Gold, 50, UiPalette.GoldDark, 6);
        Pressable(button);
        Label(Node("Caption", button.Transform, Centre, new Vector2(0, 4), new Vector2(100, 100)), caption, 80, Color.White);
    }

    private static void WideButton(Transform parent, string name, string caption, float y, Color color, Color edge)
    {
        var button = Node(name, parent, Top, new Vector2(0, y), new Vector2(560, 150), Centre);
        Panel(button, color, 75, edge, 6);
        Pressable(button);
        Label(Node("Caption", button.Transform, Centre, Vector2.Zero, new Vector2(520, 120)), caption, 64, Color.White);
    }

    /// <summary>The reset's question: the old saves are kept, and cancel is the default answer.</summary>
    private static void BuildConfirm(Transform window)
    {
        // The question has its own full-screen node, so its dimming and panel can be shown or
        // hidden as one.
        var confirm = Stretched(SettingsWindow.con_ResetConfirm, window);
        ScreenCover("Dim", confirm.Transform, Color.Black.WithAlpha(0.5f));
        var panel = Node("Panel", confirm.Transform, Centre, Vector2.Zero, new Vector2(860, 700));
        Panel(panel, UiPalette.PanelSolid, 56, UiPalette.Red, 6);
        Label(Node("Question", panel.Transform, Top, new Vector2(0, -200), new Vector2(760, 300)), "重置进度？旧存档会备份在存档文件夹中。", 56, UiPalette.TextLight);
        var yes = Node(SettingsWindow.btn_ResetConfirm, panel.Transform, Bottom, new Vector2(-200, 130), new Vector2(340, 140));
        Panel(yes, UiPalette.Red, 70, UiPalette.RedDark, 6);
        Pressable(yes);
        Label(Node("Caption", yes.Transform, Centre, Vector2.Zero, new Vector2(300, 110)), "重置", 60, Color.White);
        var no = Node(SettingsWindow.btn_ResetCancel, panel.Transform, Bottom, new Vector2(200, 130), new Vector2(340, 140));
        Panel(no, UiPalette.Green, 70, UiPalette.GreenDark, 6);
        Pressable(no);
        Label(Node("Caption", no.Transform, Centre, Vector2.Zero, new Vector2(300, 110)), "取消", 60, Color.White);
        // The keys are tied to cancel, so pressing Enter or Space out of habit does not wipe
        // progress; the reset has to be chosen on its own button. This needs the Button on the
        // node, hence the call after Pressable.
        AnswerKeys(confirm, no.Transform);
    }

    /// <summary>Esc, Space and Enter all press <paramref name="button"/> while <paramref name="popup"/> is on top.</summary>
    private static void AnswerKeys(GameObject popup, Transform button)
    {
        var keys = popup.AddComponent<PopupKeys>();
        // One button fills both roles, so confirming and cancelling by key have the same result.
        // The Button is read now, so one added to the node later would not be picked up.
        keys.defaultButton = keys.cancelButton = button.GameObject.GetComponent<Button>();
    }
}
