/*
 * Builds a one-shot unlock burst that plays without a trigger and then destroys itself. Build lays
 * out a ring and a set of sparks at the centre, and the animator's single state widens the ring,
 * drives the sparks outward and fades the whole. The controller is created on first use and shared
 * by later copies. Its clip addresses the parts by name, so names in Build and paths in
 * BuildController must match.
 */
using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Content.Ui;
using Tessaly;
using static Isle.Game.Content.Ui.UiBuild;

namespace Isle.Game.Content.Factories;

/// <summary>The burst over something newly unlocked: a bright ring widening and fading while four sparks fly out; then it removes itself.</summary>
public static class UnlockEffectTemplate
{
    public const float Size = 220;

    public const float Length = 0.8f;

    private const float SparkSize = 36;

    private const float SparkReach = 150;

    /// <summary>
    /// Sets both how many sparks are built and where they fly; both loops run over it, so a new
    /// entry needs no other change.
    /// </summary>
    private static readonly Vector2[] SparkDirections = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];

    private static readonly Lazy<AnimatorController> Controller = new(BuildController);

    public static GameObject Build()
    {
        var root = Node("UnlockEffect", null, Centre, Vector2.Zero, new Vector2(Size));
        // Sits on the root so that one alpha value fades the ring and the sparks together.
        root.AddComponent<CanvasGroup>();
        Picture(Node("Ring", root.Transform, Centre, Vector2.Zero, new Vector2(Size)), UiSpritePaths.Disk, UiPalette.Yellow.WithAlpha(0.6f));
        for (var i = 0; i < SparkDirections.Length; i++)
            Picture(Node("Spark" + i, root.Transform, Centre, Vector2.Zero, new Vector2(SparkSize)), UiSpritePaths.Disk, UiPalette.TextLight);
        root.AddComponent<Animator>().Controller = Controller.Value;
        // Uses the clip's own length, so the object goes when the fade reaches zero.
        root.AddComponent<DestorySelf>().Delay = Length;
        return root;
    }

    private static AnimatorController BuildController()
    {
        // The ring grows from 22 to 330 units wide. Alpha stays at 1 until 0.48 s, then falls to 0
        // at 0.8 s.
        var burst = new AnimationClip("Unlock", Length)
            .AddScale("Ring", KeyInterpolation.Linear, (0f, new Vector3(0.1f, 0.1f, 1)), (Length, new Vector3(1.5f, 1.5f, 1)))
            .AddFloat("", SetAlpha, KeyInterpolation.Linear, (0f, 1f), (Length * 0.6f, 1f), (Length, 0f));
        for (var i = 0; i < SparkDirections.Length; i++)
        {
            // A unit direction times 150: spark 1, for example, ends at (0, 150).
            var reach = SparkDirections[i] * SparkReach;
            burst.AddPosition("Spark" + i, KeyInterpolation.Linear, (0f, Vector3.Zero), (Length, new Vector3(reach, 0)));
        }
        var controller = new AnimatorController("UnlockEffect");
        controller.AddState("Unlock", burst, loop: false);
        return controller;
    }

    private static void SetAlpha(Transform target, float alpha)
    {
        if (target.GameObject.GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
    }
}
