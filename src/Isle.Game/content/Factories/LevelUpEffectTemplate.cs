/*
 * Builds the level-up effect as a small interface tree driven by an animator. Build creates a glow
 * group with two discs and a title over it, then attaches a controller that is made on first use
 * and shared by later copies. The clips find their targets by object name, so the names given in
 * Build and the paths in BuildController must stay the same. Firing the trigger moves the
 * controller from rest to the flourish, and the end of that clip brings it back.
 */
using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Battle;
using Isle.Game.Content.Ui;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Factories;

/// <summary>
/// The level-up flourish of the hero screens: hidden while idle; its trigger "LevelUp" plays a
/// golden ring widening behind a popping "升级" and then it rests hidden again.
/// </summary>
public static class LevelUpEffectTemplate
{
    public const float Size = 360;

    public const string IdleState = "Idle";

    public const string FlourishState = "LevelUp";

    public const float FlourishLength = 0.9f;

    private static readonly Lazy<AnimatorController> Controller = new(BuildController);

    public static GameObject Build()
    {
        var root = Node("LevelUp", null, Centre, Vector2.Zero, new Vector2(Size));
        var glow = Node("Glow", root.Transform, Centre, Vector2.Zero, new Vector2(Size));
        // SetAlpha fades the ring and core together through this group; without it the fade would
        // silently do nothing.
        glow.AddComponent<CanvasGroup>();
        Picture(Node("Ring", glow.Transform, Centre, Vector2.Zero, new Vector2(Size)), UiSpritePaths.Disk, UiPalette.Gold.WithAlpha(0.55f));
        Picture(Node("Core", glow.Transform, Centre, Vector2.Zero, new Vector2(Size * 0.55f)), UiSpritePaths.Disk, UiPalette.Yellow.WithAlpha(0.8f));
        // Created after the glow, so that it is drawn in front of it.
        var title = Label(Node(EffecrFactory.LevelUpTitle, root.Transform, Centre, Vector2.Zero, new Vector2(Size, 140)), "升级", 96, UiPalette.TextLight);
        title.GameObject.AddComponent<Outline>().Color = UiPalette.GoldDark;
        root.AddComponent<Animator>().Controller = Controller.Value;
        return root;
    }

    private static AnimatorController BuildController()
    {
        // Zero width and height make an object invisible while it stays active, so the animator
        // can scale it up again.
        var hidden = new Vector3(0, 0, 1);
        var idle = new AnimationClip(IdleState, 0.1f)
            .AddScale("Glow", KeyInterpolation.Linear, (0f, hidden))
            .AddScale(EffecrFactory.LevelUpTitle, KeyInterpolation.Linear, (0f, hidden));
        // The glow grows from 72 to 576 units wide while it fades out. The title overshoots to
        // 1.25 at 0.2 s, settles at 1 by 0.35 s, holds until 0.8 s and shrinks to nothing at 0.9
        // s.
        var flourish = new AnimationClip(FlourishState, FlourishLength)
            .AddScale("Glow", KeyInterpolation.Linear, (0f, new Vector3(0.2f, 0.2f, 1)), (FlourishLength, new Vector3(1.6f, 1.6f, 1)))
            .AddFloat("Glow", SetAlpha, KeyInterpolation.Linear, (0f, 1f), (FlourishLength, 0f))
            .AddScale(EffecrFactory.LevelUpTitle, KeyInterpolation.Linear,
                (0f, hidden), (0.2f, new Vector3(1.25f, 1.25f, 1)), (0.35f, Vector3.One), (FlourishLength - 0.1f, Vector3.One), (FlourishLength, hidden));
        var controller = new AnimatorController("LevelUp");
        controller.AddTrigger(EffecrFactory.LevelUpTrigger);
        controller.AddState(IdleState, idle, loop: false);
        controller.AddState(FlourishState, flourish, loop: false);
        controller.AddAnyStateTransition(FlourishState).WhenTrigger(EffecrFactory.LevelUpTrigger);
        // Needs no trigger: the flourish returns to idle once its clip has played, which leaves
        // the effect ready for the next one.
        controller.AddTransition(FlourishState, IdleState).AfterExitTime();
        return controller;
    }

    private static void SetAlpha(Transform target, float alpha)
    {
        if (target.GameObject.GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
    }
}
