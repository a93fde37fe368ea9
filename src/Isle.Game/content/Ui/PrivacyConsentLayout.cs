/*
 * Builds the privacy dialog as a separate root object, so PlatformContent can register Build as a
 * template that needs no parent. The root carries the canvas, and the window node below it holds
 * the dimmer and the panel with the text and both answers. Nodes that change or react are named by
 * PrivacyConsentWindow constants, and that component is added to the root at the end.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Platform;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>The privacy dialog: a dimmed screen with a panel that explains, and the two answers.</summary>
public static class PrivacyConsentLayout
{
    /// <summary>Over the game's screens, under a playing video.</summary>
    public const int SortOrder = 90;

    private const string Body =
        "欢迎来到 Isle Siege！\n" +
        "我们非常重视你的个人信息。游戏只在本机保存你的存档、设备标识和游戏记录，不会上传到任何地方。\n" +
        "点击“同意”即表示你已阅读并同意《用户协议》和《隐私政策》。";

    public static GameObject Build()
    {
        var root = Stretched("PrivacyConsentWindow", null);
        // With no parent canvas to draw on, the dialog brings its own, and SortOrder decides which
        // other canvases it covers.
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var window = Stretched(PrivacyConsentWindow.cv_Window, root.Transform);
        window.AddComponent<CanvasGroup>();
        ScreenCover("Dim", window.Transform, Color.Black.WithAlpha(0.7f));
        var panel = Node("Panel", window.Transform, Centre, Vector2.Zero, new Vector2(920, 1240));
        Panel(panel, UiPalette.PanelSolid, 56, UiPalette.PanelEdge, 5);
        var badge = Node("Badge", panel.Transform, Top, Vector2.Zero, new Vector2(170), Centre);
        Panel(badge, UiPalette.Gold, 85, Color.White, 6, blocksPointer: false);
        Picture(Node("Icon", badge.Transform, Centre, Vector2.Zero, new Vector2(90)), UiSpritePaths.Lock);
        Label(Node("Title", panel.Transform, Top, new Vector2(0, -160), new Vector2(820, 110)), "用户协议与隐私政策", 72, UiPalette.Gold);
        // The text hangs from its top edge and covers 300 to 820 below the panel's top. A longer
        // text, or wider line spacing, has to fit in those 520 units.
        var body = Label(Node("Body", panel.Transform, Top, new Vector2(0, -300), new Vector2(800, 520), Top), Body, 48, Color.White, TextAnchor.UpperLeft);
        body.LineSpacing = 1.2f;
        // Left empty here, since the dates are not part of the layout.
        Label(Node(PrivacyConsentWindow.txt_PolicyDates, panel.Transform, Bottom, new Vector2(0, 390), new Vector2(820, 70)), "", 36, UiPalette.TextSoft);
        var agree = Node(PrivacyConsentWindow.btn_Agree, panel.Transform, Bottom, new Vector2(0, 200), new Vector2(640, 150));
        Panel(agree, UiPalette.Green, 75, UiPalette.GreenDark, 6);
        Pressable(agree);
        Label(Node("Caption", agree.Transform, Centre, Vector2.Zero, new Vector2(560, 110)), "同意", 68, Color.White);
        // Smaller than the agree button and drawn without an edge, yet just as pressable.
        var refuse = Node(PrivacyConsentWindow.btn_Refuse, panel.Transform, Bottom, new Vector2(0, 70), new Vector2(520, 100));
        Panel(refuse, UiPalette.Track, 50);
        Pressable(refuse);
        Label(Node("Caption", refuse.Transform, Centre, Vector2.Zero, new Vector2(480, 80)), "不同意并退出", 48, UiPalette.TextSoft);
        root.AddComponent<PrivacyConsentWindow>();
        return root;
    }
}
