/*
 * Builds the boss fight's controls under one stretched node, so switching that node shows or hides
 * them together. Build splits the work into the boss bar, the skill row and the build bar, and the
 * last makes one recruit button for each of three RecruitKind values. HudLayout calls it while the
 * HUD is inactive, so the components added here wake only when the finished HUD is switched on.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>
/// The boss fight's display, all inside "con_BossTitle" so that it shows only once the warning has
/// played: the boss's health along the top with the countdown under it, and along the bottom the
/// build-power gauge, the recruit buttons and above them the hero-skill row.
/// </summary>
public static class HudBossFightLayout
{
    public static void Build(Transform hud)
    {
        var display = Stretched("con_BossTitle", hud);
        BuildBossBar(display.Transform);
        BuildSkillRow(display.Transform);
        BuildBuildBar(display.Transform);
    }

    private static void BuildBossBar(Transform display)
    {
        // Takes the same corner, offset and size as the HUD's title row and is built after it, so
        // the boss bar covers the title while it is shown.
        var bar = Node("BossBar", display, TopLeft, new Vector2(HudLayout.Margin, -HudLayout.Margin), new Vector2(HudLayout.BandWidth, HudLayout.BandHeight));
        Panel(bar, UiPalette.Panel, HudLayout.BandHeight / 2, UiPalette.PanelEdge);
        Picture(Node("Icon", bar.Transform, Left, new Vector2(14, 0), new Vector2(88), Left), UiSpritePaths.Boss);
        // Starts full, in agreement with the 100% label beside it. The bar ends at 698 and the
        // label starts at 710 in the band of 880.
        Bar(Node("sli_BossHP", bar.Transform, Left, new Vector2(118, 0), new Vector2(580, 48), Left), UiPalette.Red, 24).Value = 1f;
        Label(Node("txt_BossHpPercentage", bar.Transform, Right, new Vector2(-30, 0), new Vector2(140, 80), Right), "100%", 46, UiPalette.TextLight, TextAnchor.MiddleRight);
        // Anchored at the left but pivoted at its top middle, so it centres under the band, not
        // the screen: x is 28 + 440 = 468, and its top lies 158 down, 14 below the band.
        var pill = Node("TimePill", display, TopLeft, new Vector2(HudLayout.Margin + HudLayout.BandWidth / 2, -HudLayout.Margin - HudLayout.BandHeight - 14), new Vector2(240, 80), Top);
        Panel(pill, UiPalette.Panel, 40, UiPalette.PanelEdge, 3);
        Label(Stretched("txt_BossTime", pill.Transform), "", 52, UiPalette.Gold);
    }

    private static void BuildSkillRow(Transform display)
    {
        // The build bar stands 20 from the bottom and is 320 high, so it ends at 340 and this row
        // clears it by 10. The row starts empty and takes its height from the hero-skill button.
        var row = Node("con_Skill", display, Bottom, new Vector2(0, 350), new Vector2(1000, HeroSkillTemplate.Size));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 14;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
    }

    private static void BuildBuildBar(Transform display)
    {
        var panel = Node("BuildBar", display, Bottom, new Vector2(0, 20), new Vector2(1040, 320));
        Panel(panel, UiPalette.Panel, 40, UiPalette.PanelEdge);
        Picture(Node("EnergyIcon", panel.Transform, TopLeft, new Vector2(22, -16), new Vector2(64), TopLeft), UiSpritePaths.Energy);
        Bar(Node("sli_BuildPower", panel.Transform, TopLeft, new Vector2(100, -24), new Vector2(790, 48), TopLeft), UiPalette.Gold, 24);
        Label(Node("txt_BuildPowerNum", panel.Transform, TopRight, new Vector2(-24, -10), new Vector2(120, 76), TopRight), "0", 60, UiPalette.Gold);
        // Three buttons of 290 with two gaps of 36 take 942 of the 1000 units. The row ends 222
        // above the panel's foot, which leaves 98 at the top for the gauge and its number.
        var recruits = Node("Recruits", panel.Transform, Bottom, new Vector2(0, 18), new Vector2(1000, 204));
        var layout = recruits.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 36;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        RecruitButton(recruits.Transform, RecruitKind.Army);
        RecruitButton(recruits.Transform, RecruitKind.Air);
        RecruitButton(recruits.Transform, RecruitKind.Navy);
    }

    /// <summary>
    /// One recruit button: the troop's badge, its cost in energy, the cooldown that covers it and,
    /// over all, the lock with the player level that opens it.
    /// </summary>
    private static void RecruitButton(Transform row, RecruitKind kind)
    {
        // The kind supplies the node names, the border colour and the badge, so the three buttons
        // share this layout and differ only in those.
        var button = Node(kind.Button, row, Centre, Vector2.Zero, new Vector2(290, 204));
        Panel(button, UiPalette.PanelSolid, 34, kind.Color, 5);
        Pressable(button);
        Picture(Node(kind.Icon, button.Transform, Top, new Vector2(0, -14), new Vector2(120)), kind.Sprite);
        var cost = Node("Cost", button.Transform, Bottom, new Vector2(0, 12), new Vector2(200, 56));
        Picture(Node("EnergyIcon", cost.Transform, Left, new Vector2(30, 0), new Vector2(48)), UiSpritePaths.Energy);
        Label(Node(kind.Text, cost.Transform, Right, new Vector2(-10, 0), new Vector2(120, 56), Right), "0", 46, UiPalette.TextLight, TextAnchor.MiddleLeft);
        var cooldown = Stretched(kind.Cooldown, button.Transform);
        // Added after the badge and cost so that it lies over them, with the button's own corner
        // radius of 34. It starts at a fill of 0, which shows nothing, and lets the pointer
        // through: it displays the cooldown and does not itself stop a press.
        var cover = Panel(cooldown, Color.Black.WithAlpha(0.55f), 34, blocksPointer: false);
        cover.Type = ImageType.Filled;
        cover.FillMethod = FillMethod.Vertical;
        cover.FillAmount = 0f;
        var locked = Stretched(kind.Lock, button.Transform);
        Panel(locked, Color.Black.WithAlpha(0.6f), 34, blocksPointer: false);
        Picture(Node("LockIcon", locked.Transform, TopRight, new Vector2(-10, -10), new Vector2(76), TopRight), UiSpritePaths.Lock);
        Label(Node(kind.UnlockLevel, locked.Transform, Bottom, new Vector2(0, 12), new Vector2(260, 60)), "", 50, UiPalette.Gold);
        // Goes on after the badge, cost, cooldown and lock, so those children are in place when
        // the button's controller arrives.
        button.AddComponent<StageUIRecruitSoldierBtnCtl>();
    }
}
