/*
 * Builds the node tree shown when a stage is won and returns the two parts of the unlock card that
 * its caller needs. Build makes the container and panel, lets one helper fill each band of the
 * panel from the top down, and ends with the unlock card, whose animator and icon ReportLayout
 * hands to StageUIReporter. Texts such as "+0 EXP" and the level "1" are only starting values. The
 * entrance clip in ReportLayout finds con_Win and con_Win/Panel by path, so that nesting must
 * stay. The unlock controller is the one object shared between builds.
 */
using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using Tessaly;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>
/// The win panel: stars over a "胜利" ribbon, the island model on a patch of sea, "+N EXP", the
/// level badge and bar, the reward rows, the video bonus and the collect button, and the display
/// of a newly unlocked troop over them.
/// </summary>
public static class ReportWinLayout
{
    private static readonly Color Sea = Color.FromHex("#2E86C1");
    private static readonly Color Purple = Color.FromHex("#8E44AD");
    private static readonly Color PurpleDark = Color.FromHex("#5B2C6F");

    /// <summary>
    /// Built on the first use of Value and then reused, so each later Build gives its card the same
    /// controller instead of making new clips.
    /// </summary>
    private static readonly Lazy<AnimatorController> UnlockController = new(BuildUnlockController);

    /// <summary>Builds the win panel under <paramref name="report"/>; returns the unlock display's animator and icon.</summary>
    public static (Animator, Image) Build(Transform report)
    {
        var win = Stretched(StageUIReporter.con_Win, report);
        ReportLayout.Backdrop(win.Transform, Color.Black.WithAlpha(0.65f));
        // The group whose alpha ReportLayout's win clip raises from 0 to 1; without it the panel
        // would appear at full strength at once.
        win.AddComponent<CanvasGroup>();
        // The bands are placed by hand, in units below the panel's top: model 110 to 570,
        // experience text 600 to 700, level row 715 to 825, rewards 850 to 1080, video button 1115
        // to 1245, collect button 1270 to 1420 of 1480. Making one taller means moving those under
        // it.
        var panel = Node("Panel", win.Transform, Centre, new Vector2(0, -60), new Vector2(940, 1480));
        Panel(panel, UiPalette.PanelSolid, 60, UiPalette.Gold, 6);
        BuildTitle(panel.Transform);
        BuildModel(panel.Transform);
        BuildExperience(panel.Transform);
        // The height follows the slot template, so a taller slot also grows this row towards the
        // video button, 35 units below.
        var rows = Node(StageUIReporter.ItemContentName, panel.Transform, Top, new Vector2(0, -850), new Vector2(880, ReportItemSlotTemplate.Size.Y));
        var layout = rows.AddComponent<HorizontalLayoutGroup>();
        // With slots 190 wide, four take 4 * 190 + 3 * 22 = 826 of the 880 units; five would need
        // 1038.
        layout.Spacing = 22;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        BuildVideoButton(panel.Transform);
        var collect = Node(StageUIReporter.btn_winReturn, panel.Transform, Bottom, new Vector2(0, 60), new Vector2(480, 150));
        Panel(collect, UiPalette.Green, 75, UiPalette.GreenDark, 6);
        Pressable(collect);
        Label(Node("Caption", collect.Transform, Centre, Vector2.Zero, new Vector2(400, 110)), "领取", 76, UiPalette.TextLight);
        // A child of the container and not of the panel: the card fades with the whole win screen
        // but is not stretched by the panel's entrance scaling.
        return BuildUnlockDisplay(win.Transform);
    }

    private static void BuildTitle(Transform panel)
    {
        Picture(Node("StarLeft", panel, Top, new Vector2(-190, 110), new Vector2(120), Centre), UiSpritePaths.Star);
        Picture(Node("StarRight", panel, Top, new Vector2(190, 110), new Vector2(120), Centre), UiSpritePaths.Star);
        Picture(Node("StarMiddle", panel, Top, new Vector2(0, 150), new Vector2(170), Centre), UiSpritePaths.Star);
        // Centred on the panel's edge, the ribbon reaches 70 units above it. The side stars come
        // down to 50 and the middle one to 65, so the ribbon, made after them, covers their lower
        // tips.
        var ribbon = Node("Ribbon", panel, Top, Vector2.Zero, new Vector2(620, 140), Centre);
        Panel(ribbon, UiPalette.Gold, 40, UiPalette.GoldDark, 6, blocksPointer: false);
        Label(Node("Title", ribbon.Transform, Centre, Vector2.Zero, new Vector2(560, 120)), "胜利", 92, UiPalette.TextLight);
    }

    /// <summary>The covered island as a slowly turning model on a patch of sea.</summary>
    private static void BuildModel(Transform panel)
    {
        var sea = Node("ModelBack", panel, Top, new Vector2(0, -110), new Vector2(800, 460));
        Panel(sea, Sea, 40, Color.White.WithAlpha(0.5f), 4, blocksPointer: false);
        var view = Stretched("ModelView", sea.Transform);
        view.AddComponent<ModelView>();
        var mesh = view.AddComponent<UI3DMesh>();
        var container = new GameObject("ReportBlockContainer");
        container.Transform.SetParent(view.Transform, worldPositionStays: false);
        // The turning sits on the container, so whatever is placed under it revolves as one model
        // about the vertical axis, while the view and the sea behind it stay still.
        var turn = container.AddComponent<RotateCtl>();
        turn.Axis = Vector3.UnitY;
        turn.Speed = 0.4f;
        mesh.ReportBlockContainer = container.Transform;
    }

    private static void BuildExperience(Transform panel)
    {
        Label(Node(StageUIReporter.txt_addEXP, panel, Top, new Vector2(0, -600), new Vector2(700, 100)), "+0 EXP", 84, UiPalette.Yellow);
        var row = Node("LevelRow", panel, Top, new Vector2(0, -715), new Vector2(800, 110));
        var badge = Node("LevelBadge", row.Transform, Left, Vector2.Zero, new Vector2(110));
        Panel(badge, UiPalette.Gold, 55, Color.White, 5, blocksPointer: false);
        Label(Node(StageUIReporter.txt_levelNum, badge.Transform, Centre, Vector2.Zero, new Vector2(100, 80)), "1", 58, UiPalette.TextLight);
        Label(Node("LevelCaption", row.Transform, Left, new Vector2(140, 36), new Vector2(200, 40)), "等级", 34, UiPalette.TextSoft, TextAnchor.MiddleLeft);
        // The bar starts 30 units right of the 110 wide badge and ends at 140 + 650 = 790, just
        // inside the row's 800.
        var bar = Node(StageUIReporter.LevelSliderName, row.Transform, Left, new Vector2(140, -14), new Vector2(650, 46));
        Bar(bar, UiPalette.Yellow, 23);
    }

    private static void BuildVideoButton(Transform panel)
    {
        var video = Node(StageUIReporter.btn_ReporterWinSpecialReword, panel, Top, new Vector2(0, -1115), new Vector2(600, 130));
        Panel(video, Purple, 65, PurpleDark, 6);
        Pressable(video);
        Picture(Node("Icon", video.Transform, Left, new Vector2(40, 0), new Vector2(90)), UiSpritePaths.Video);
        Label(Node("Caption", video.Transform, Centre, new Vector2(45, 0), new Vector2(440, 100)), "看视频开宝箱", 52, UiPalette.TextLight);
    }

    /// <summary>A card announcing a troop unlocked by the new level; hidden until its trigger plays it.</summary>
    private static (Animator, Image) BuildUnlockDisplay(Transform win)
    {
        var card = Node("UnlockSoldier", win, Centre, new Vector2(0, 120), new Vector2(620, 380));
        // Keeps the card invisible from the moment it is built, before its animator has written
        // any scale.
        card.Transform.LocalScale = Vector3.Zero;
        Panel(card, UiPalette.PanelSolid, 48, UiPalette.Gold, 6, blocksPointer: false);
        Label(Node("Title", card.Transform, Top, new Vector2(0, -30), new Vector2(560, 90)), "获得新兵种", 62, UiPalette.Gold);
        var icon = Picture(Node("Icon", card.Transform, Centre, new Vector2(0, -40), new Vector2(150)), UiSpritePaths.Rifleman);
        // The troop badges are drawn small; the card shows them large.
        icon.Transform.LocalScale = new Vector3(1.6f);
        // The clips scale the card, not the icon, so the icon's own 1.6 survives and multiplies
        // with theirs: at the peak of 1.12 it is drawn at about 1.79 times its size.
        var animator = card.AddComponent<Animator>();
        animator.Controller = UnlockController.Value;
        return (animator, icon);
    }

    private static AnimatorController BuildUnlockController()
    {
        var hidden = new AnimationClip("Hidden", 0.1f).AddScale("", KeyInterpolation.Linear, (0f, Vector3.Zero));
        // Grows past full size by 0.25 s, settles at 0.4 s, holds until 2.1 s and shrinks away by
        // 2.4 s. Between keys the scale is linear, so at 2.25 s it is half size. It starts and
        // ends at zero, matching the hidden state on both sides, so neither change of state makes
        // the card jump.
        var show = new AnimationClip("Unlock", 2.4f).AddScale("", KeyInterpolation.Linear,
            (0f, Vector3.Zero), (0.25f, new Vector3(1.12f)), (0.4f, Vector3.One), (2.1f, Vector3.One), (2.4f, Vector3.Zero));
        var controller = new AnimatorController("UnlockSoldier").AddTrigger(StageUIReporter.UnlockTrigger);
        controller.AddState("Hidden", hidden, loop: false);
        controller.AddState("Unlock", show, loop: false);
        controller.AddTransition("Hidden", "Unlock").WhenTrigger(StageUIReporter.UnlockTrigger);
        // Returning to Hidden once the clip has run out lets the same trigger play the card again.
        controller.AddTransition("Unlock", "Hidden").AfterExitTime();
        return controller;
    }
}
