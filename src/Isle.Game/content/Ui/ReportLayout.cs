using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Ui;

/// <summary>
/// The stage report over the whole screen: the win panel, the loss panel and the new-block display,
/// with the animation that brings the panels in (its win state's end starts the experience).
/// </summary>
public static class ReportLayout
{
    private static readonly Lazy<AnimatorController> Controller = new(BuildController);

    public static GameObject Build(Transform parent)
    {
        var report = Stretched("StageUIReporter", parent);
        var (unlockAnimator, unlockIcon) = ReportWinLayout.Build(report.Transform);
        ReportLoseLayout.Build(report.Transform);
        BuildBlocksDisplay(report.Transform);
        report.AddComponent<Animator>().Controller = Controller.Value;
        report.AddComponent<ReportEntranceHook>();
        var reporter = report.AddComponent<StageUIReporter>();
        reporter.unlockSoldierAnimator = unlockAnimator;
        reporter.unlockSoldierIcon = unlockIcon;
        return report;
    }

    /// <summary>The island of a new block as a model, with the button that takes it.</summary>
    private static void BuildBlocksDisplay(Transform report)
    {
        var view = Node("BlocksView", report, Centre, new Vector2(0, 200), new Vector2(800, 600));
        view.AddComponent<ModelView>();
        var blocks = new GameObject(StageUIReporter.con_blocks);
        blocks.Transform.SetParent(view.Transform, worldPositionStays: false);
        var take = Node(StageUIReporter.btn_GetBlock, report, Centre, new Vector2(0, -300), new Vector2(460, 150));
        Panel(take, UiPalette.Green, 75, UiPalette.GreenDark, 6);
        Pressable(take);
        Label(Node("Caption", take.Transform, Centre, Vector2.Zero, new Vector2(400, 110)), "领取", 72, UiPalette.TextLight);
    }

    /// <summary>
    /// A dimming colour over the whole window: past the canvas's edges too, so a window taller or
    /// wider than the canvas is dimmed in its bars as well.
    /// </summary>
    public static void Backdrop(Transform parent, Color color)
    {
        var backdrop = Stretched("Backdrop", parent);
        var rect = RectTransform.Of(backdrop);
        rect.OffsetMin = new Vector2(-CanvasScaler.ReferenceHeight);
        rect.OffsetMax = new Vector2(CanvasScaler.ReferenceHeight);
        Panel(backdrop, color);
    }

    private static AnimatorController BuildController()
    {
        const float t = StageUIReporter.WinEntranceTime;
        var win = new AnimationClip(StageUIReporter.WinShowState, t)
            .AddScale("con_Win/Panel", KeyInterpolation.Linear, (0f, new Vector3(0.55f)), (t * 0.7f, new Vector3(1.06f)), (t, Vector3.One))
            .AddFloat("con_Win", SetAlpha, KeyInterpolation.Linear, (0f, 0f), (t * 0.5f, 1f));
        const float l = 0.6f;
        var lose = new AnimationClip(StageUIReporter.LoseShowState, l)
            .AddScale("con_Lose/Panel", KeyInterpolation.Linear,
                (0f, new Vector3(1.35f)), (l * 0.4f, new Vector3(0.96f)), (l * 0.55f, new Vector3(1.02f, 0.98f, 1)), (l * 0.7f, new Vector3(0.99f)), (l, Vector3.One))
            .AddFloat("con_Lose", SetAlpha, KeyInterpolation.Linear, (0f, 0f), (l * 0.4f, 1f));
        var idle = new AnimationClip(StageUIReporter.IdleState, 0.1f);
        var controller = new AnimatorController("StageReport");
        controller.AddState(StageUIReporter.IdleState, idle, loop: false);
        controller.AddState(StageUIReporter.WinShowState, win, loop: false);
        controller.AddState(StageUIReporter.LoseShowState, lose, loop: false);
        controller.AddTransition(StageUIReporter.WinShowState, StageUIReporter.IdleState).AfterExitTime();
        controller.AddTransition(StageUIReporter.LoseShowState, StageUIReporter.IdleState).AfterExitTime();
        return controller;
    }

    private static void SetAlpha(Transform target, float alpha)
    {
        if (target.GameObject.GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
    }
}
