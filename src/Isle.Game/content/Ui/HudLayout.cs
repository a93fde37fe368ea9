using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>
/// The in-stage HUD on the 1080 × 1920 canvas: the title row with the stage name and block slots
/// and the pause button along the top, the boss fight's display (hidden until the warning has
/// played), the boss button, the balance meter's holders and, over everything, the loading cover.
/// </summary>
public static class HudLayout
{
    /// <summary>The top band's height and margin; the title row and the boss bar share it.</summary>
    public const float BandHeight = 116;
    public const float Margin = 28;

    /// <summary>The width of the title row and the boss bar, leaving room for the pause button.</summary>
    public const float BandWidth = 880;

    /// <summary>
    /// Builds the HUD under <paramref name="parent"/>. It is built inactive and woken at the end, as a
    /// loaded scene is, so every piece wakes with its settings in place.
    /// </summary>
    public static GameObject Build(Transform parent)
    {
        var hud = Stretched("StageMainUI", parent);
        hud.SetActive(false);
        BuildTitle(hud.Transform);
        BuildPauseButton(hud.Transform);
        HudBossFightLayout.Build(hud.Transform);
        BuildBossButton(hud.Transform);
        BuildBalanceHolders(hud.Transform);
        HudLoadingLayout.Build(hud.Transform);
        hud.AddComponent<StageMainUI>();
        hud.SetActive(true);
        return hud;
    }

    private static void BuildTitle(Transform hud)
    {
        var title = Node("con_TitleContainer", hud, TopLeft, new Vector2(Margin, -Margin), new Vector2(BandWidth, BandHeight));
        Panel(title, UiPalette.Panel, BandHeight / 2, UiPalette.PanelEdge);
        var row = title.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(34, 24, 18, 18);
        row.Spacing = 10;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        Label(Node("txt_StageMsg", title.Transform, Centre, Vector2.Zero, new Vector2(250, 90)), "", 44, UiPalette.TextLight, TextAnchor.MiddleLeft);
    }

    private static void BuildPauseButton(Transform hud)
    {
        var stop = Node("btn_Stop", hud, TopRight, new Vector2(-Margin, -Margin), new Vector2(BandHeight));
        Panel(stop, UiPalette.Panel, BandHeight / 2, UiPalette.PanelEdge);
        Pressable(stop);
        Picture(Node("Icon", stop.Transform, Centre, Vector2.Zero, new Vector2(64)), UiSpritePaths.Pause);
    }

    private static void BuildBossButton(Transform hud)
    {
        var boss = Node("btn_Boss", hud, Bottom, new Vector2(0, 380), new Vector2(460, 140));
        Panel(boss, UiPalette.Red, 70, UiPalette.RedDark, 6);
        Pressable(boss);
        Picture(Node("Icon", boss.Transform, Left, new Vector2(76, 0), new Vector2(88)), UiSpritePaths.Boss);
        Label(Node("Caption", boss.Transform, Centre, new Vector2(44, 0), new Vector2(300, 100)), "挑战首领", 54, UiPalette.TextLight);
    }

    /// <summary>
    /// Two holders of the balance meter. The HUD's own container stays hidden as the HUD wants it;
    /// the meter is shown by the holder beside it, whose container is shown.
    /// </summary>
    private static void BuildBalanceHolders(Transform hud)
    {
        var size = new Vector2(760, 470);
        var position = new Vector2(0, 300);
        Node("con_BalanceContainer", hud, Bottom, position, size);
        var holder = Node("BalanceHolder", hud, Bottom, position, size);
        holder.AddComponent<StageUICtl>().BalanceContainer = holder.Transform;
    }
}
