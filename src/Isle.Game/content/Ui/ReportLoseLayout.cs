/*
 * Builds the node tree shown when a stage is lost and hangs it under the report node passed in.
 * Build makes the full-screen container, its dimming and the panel, then calls Shortcut for each
 * of the two card buttons. No click handler is attached here; the button names come from
 * StageUIReporter's constants. The entrance clip in ReportLayout reaches this tree by the paths
 * con_Lose and con_Lose/Panel, so these names and their nesting must stay in step with it.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>
/// The loss panel in dark reds: a broken shield over "挑战失败", a hint, the shortcuts to the
/// heroes and to the shop, and the way back.
/// </summary>
public static class ReportLoseLayout
{
    private static readonly Color Backdrop = Color.FromHex("#1A0508D9");
    private static readonly Color PanelColor = Color.FromHex("#2E1C24");
    private static readonly Color Title = Color.FromHex("#FF6B6B");
    private static readonly Color Slate = Color.FromHex("#5C6B80");
    private static readonly Color SlateDark = Color.FromHex("#36404F");

    public static void Build(Transform report)
    {
        var lose = Stretched(StageUIReporter.con_Lose, report);
        ReportLayout.Backdrop(lose.Transform, Backdrop);
        // ReportLayout.SetAlpha fades the panel in through this group. It skips a node without
        // one, so removing the group would drop the fade without any error.
        lose.AddComponent<CanvasGroup>();
        var panel = Node("Panel", lose.Transform, Centre, new Vector2(0, -40), new Vector2(880, 1160));
        Panel(panel, PanelColor, 56, UiPalette.RedDark, 6);
        // The trailing Centre places the badge by its middle, so 100 units stand above the panel's
        // top edge and 100 below. The radius of 100 is half the side, which turns the square into
        // a disc.
        var badge = Node("Badge", panel.Transform, Top, Vector2.Zero, new Vector2(200), Centre);
        Panel(badge, UiPalette.RedDark, 100, Title, 6, blocksPointer: false);
        Picture(Node("Icon", badge.Transform, Centre, Vector2.Zero, new Vector2(130)), UiSpritePaths.BrokenShield);
        Label(Node("Title", panel.Transform, Top, new Vector2(0, -140), new Vector2(700, 130)), "挑战失败", 96, Title);
        var choices = Node(StageUIReporter.con_ReportLoseContainer, panel.Transform, Top, new Vector2(0, -300), new Vector2(800, 520));
        Label(Node("Hint", choices.Transform, Top, Vector2.Zero, new Vector2(780, 90)), "升级英雄，再来挑战", 54, UiPalette.TextSoft);
        // Centres at -200 and 200 with cards 340 wide span -370 to -30 and 30 to 370: a gap of 60,
        // well inside the container's 800.
        Shortcut(choices.Transform, StageUIReporter.btn_ReportLoseItem1, -200, UiSpritePaths.HeroIcon, "升级英雄", UiPalette.Gold, UiPalette.GoldDark);
        Shortcut(choices.Transform, StageUIReporter.btn_ReportLoseItem2, 200, UiSpritePaths.Chest, "开宝箱", UiPalette.Green, UiPalette.GreenDark);
        var back = Node(StageUIReporter.btn_Lose, panel.Transform, Bottom, new Vector2(0, 70), new Vector2(480, 150));
        Panel(back, Slate, 75, SlateDark, 6);
        Pressable(back);
        Picture(Node("Icon", back.Transform, Left, new Vector2(70, 0), new Vector2(80)), UiSpritePaths.MapPin);
        Label(Node("Caption", back.Transform, Centre, new Vector2(40, 0), new Vector2(300, 110)), "退出", 70, UiPalette.TextLight);
    }

    /// <summary>A square card button with a large icon over its caption.</summary>
    private static void Shortcut(Transform parent, string name, float x, string icon, string caption, Color color, Color edge)
    {
        var button = Node(name, parent, Top, new Vector2(x, -130), new Vector2(340, 360));
        Panel(button, color, 44, edge, 6);
        Pressable(button);
        Picture(Node("Icon", button.Transform, Centre, new Vector2(0, 40), new Vector2(180)), icon);
        Label(Node("Caption", button.Transform, Bottom, new Vector2(0, 24), new Vector2(320, 90)), caption, 56, UiPalette.TextLight);
    }
}
