/*
 * Builds the pause window as a full-screen dimmer holding one panel. Build places the badge, makes
 * the buttons through MenuButton and then wires the keyboard and the PauseWindow component. The
 * button names are fixed strings or PauseWindow constants, and no click handlers are attached
 * here.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>
/// The pause window: a dimmed screen with a panel of four large buttons (continue, restart, quit,
/// settings) and a line naming the keys; Esc, Space and Enter all continue.
/// </summary>
public static class PauseLayout
{
    /// <summary>The keys line of the pause panel.</summary>
    public const string KeysText = "Esc 继续  ·  F11 全屏\n回车/空格 确定";

    public static GameObject Build(Transform parent)
    {
        var window = Stretched("PauseWindow", parent);
        // This panel keeps the default pointer blocking, unlike the badge, so presses beside the
        // menu do not reach what lies behind.
        Panel(window, Color.Black.WithAlpha(0.6f));
        var panel = Node("Panel", window.Transform, Centre, new Vector2(0, -40), new Vector2(760, 1130));
        Panel(panel, UiPalette.PanelSolid, 56, UiPalette.PanelEdge, 5);
        var badge = Node("Badge", panel.Transform, Top, Vector2.Zero, new Vector2(170), Centre);
        Panel(badge, UiPalette.Gold, 85, Color.White, 6, blocksPointer: false);
        Picture(Node("Icon", badge.Transform, Centre, Vector2.Zero, new Vector2(90)), UiSpritePaths.Pause);
        // Centres step by 200 and buttons are 160 tall, which leaves gaps of 40. The first starts
        // 120 below the panel's top, clear of the badge that reaches down to 85.
        MenuButton(panel.Transform, "btn_ContinueStage", -200, UiPalette.Green, UiPalette.GreenDark, UiSpritePaths.Play, "继续");
        MenuButton(panel.Transform, "btn_RestartStage", -400, UiPalette.Gold, UiPalette.GoldDark, UiSpritePaths.Restart, "重新开始");
        MenuButton(panel.Transform, "btn_QuitStage", -600, UiPalette.Red, UiPalette.RedDark, UiSpritePaths.MapPin, "退出");
        MenuButton(panel.Transform, PauseWindow.btn_Settings, -800, UiPalette.PanelEdge, UiPalette.PanelSolid, null, "设置");
        Label(Node("txt_Keys", panel.Transform, Top, new Vector2(0, -990), new Vector2(680, 150), Centre), KeysText, 46, UiPalette.TextSoft);
        var keys = window.AddComponent<PopupKeys>();
        // Confirm and cancel lead to the same button. It must already exist under this exact name,
        // or the lookup fails while the window is being built.
        keys.defaultButton = keys.cancelButton = panel.Transform.Find("btn_ContinueStage")!.GameObject.GetComponent<Button>();
        window.AddComponent<PauseWindow>().panel = panel.Transform;
        return window;
    }

    private static void MenuButton(Transform panel, string name, float y, Color color, Color edge, string? icon, string caption)
    {
        var button = Node(name, panel, Top, new Vector2(0, y), new Vector2(560, 160), Centre);
        Panel(button, color, 80, edge, 6);
        Pressable(button);
        if (icon != null) Picture(Node("Icon", button.Transform, Left, new Vector2(90, 0), new Vector2(80)), icon);
        // Without an icon the caption is centred; with one it moves 40 right to balance the
        // picture.
        Label(Node("Caption", button.Transform, Centre, new Vector2(icon == null ? 0 : 40, 0), new Vector2(360, 110)), caption, 64, Color.White);
    }
}
