using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Content.Stage;

/// <summary>
/// The parachute of the opening, "prefab/person/parachute/parachute": a striped canopy carrying a
/// supply crate, swaying as it comes down. Its "open" trigger bursts the crate — the animation
/// raises "ParachuteOpened" as the soldiers come out — and the parachute floats away and is gone.
/// </summary>
internal static class ParachuteTemplate
{
    public const float Scale = 1.5f;

    /// <summary>Seconds into the opening when the crate bursts and "ParachuteOpened" is raised.</summary>
    public const float BurstTime = 0.15f;

    private static readonly AnimatorController Controller = BuildController();

    public static GameObject Build()
    {
        var material = new Material("stage/parachute", Color.White);
        var root = new GameObject("parachute");
        root.Transform.LocalScale = new Vector3(Scale);
        var canopy = StageParts.Child(root.Transform, "Canopy", new Vector3(0, 2.2f, 0));
        StageParts.Model(canopy.Transform, "Dome", StageMeshes.Canopy(), material);
        StageParts.Model(canopy.Transform, "Lines", StageMeshes.Lines(), material);
        StageParts.Model(root.Transform, "Crate", StageMeshes.Crate(), material, new Vector3(0, 0.4f, 0));
        root.AddComponent<Animator>().Controller = Controller;
        root.AddComponent<AnimationEventRelay>();
        return root;
    }

    private static AnimatorController BuildController()
    {
        var fall = new AnimationClip("parachute/fall", 1.4f, loop: true)
            .AddRotation("Canopy", KeyInterpolation.Smooth, (0, new Vector3(0, 0, -7)), (0.7f, new Vector3(0, 0, 7)), (1.4f, new Vector3(0, 0, -7)));
        var open = new AnimationClip("parachute/open", 0.8f)
            .AddScale("Crate", KeyInterpolation.Smooth, (0, Vector3.One), (0.08f, new Vector3(1.35f)), (BurstTime, Vector3.Zero))
            .AddPosition("Canopy", KeyInterpolation.Smooth, (0, new Vector3(0, 2.2f, 0)), (0.8f, new Vector3(0, 4.5f, 0)))
            .AddScale("Canopy", KeyInterpolation.Smooth, (0, Vector3.One), (0.2f, new Vector3(1.15f)), (0.8f, Vector3.Zero))
            .AddEvent(BurstTime, EventKey.ParachuteOpened);
        var gone = new AnimationClip("parachute/gone", 0.1f)
            .AddScale("", KeyInterpolation.Linear, (0, Vector3.Zero), (0.1f, Vector3.Zero));
        var controller = new AnimatorController("parachute").AddTrigger(StageSceneCtl.ParachuteOpenTrigger);
        controller.AddState("Fall", fall);
        controller.AddState("Open", open);
        controller.AddState(StageSceneCtl.ParachuteGoneState, gone);
        controller.AddTransition("Fall", "Open").WhenTrigger(StageSceneCtl.ParachuteOpenTrigger);
        controller.AddTransition("Open", StageSceneCtl.ParachuteGoneState).AfterExitTime();
        return controller;
    }
}
