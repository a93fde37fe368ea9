using System.Numerics;
using Isle.Engine.Animation;
using Isle.Game.Island;

namespace Isle.Game.Content.Stage;

/// <summary>
/// The animation of the carrier a dragged block rides on, driven by its integer "islandType":
/// 1 lifts it off the sea and holds it up, 2 drops it back with a little bounce (leaving the drop
/// raises "TouchUpFinished"), 0 sets it down for the next lift.
/// </summary>
internal static class CarrierAnimation
{
    /// <summary>How high a held block rides above the sea.</summary>
    public const float LiftHeight = 2f;

    public const string Idle = "Idle";
    public const string Up = "Up";
    public const string Down = "Down";
    public const string Landed = "Landed";

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var lifted = new Vector3(0, LiftHeight, 0);
        var idle = new AnimationClip("carrier/idle", 0.1f).AddPosition("", KeyInterpolation.Linear, (0, Vector3.Zero), (0.1f, Vector3.Zero));
        var up = new AnimationClip("carrier/up", 0.2f).AddPosition("", KeyInterpolation.Smooth, (0, Vector3.Zero), (0.2f, lifted));
        var down = new AnimationClip("carrier/down", 0.32f)
            .AddPosition("", KeyInterpolation.Smooth, (0, lifted), (0.2f, new Vector3(0, -0.25f, 0)), (0.32f, Vector3.Zero));
        var landed = new AnimationClip("carrier/landed", 0.1f).AddPosition("", KeyInterpolation.Linear, (0, Vector3.Zero), (0.1f, Vector3.Zero));

        const string parameter = StageSceneCtl.CarrierParameter;
        var controller = new AnimatorController("carrier").AddInteger(parameter);
        controller.AddState(Idle, idle);
        controller.AddState(Up, up);
        controller.AddState(Down, down);
        controller.AddState(Landed, landed);
        controller.AddTransition(Idle, Up).WhenInteger(parameter, AnimatorComparison.Equal, StageSceneCtl.CarrierLifted);
        controller.AddTransition(Idle, Down).WhenInteger(parameter, AnimatorComparison.Equal, StageSceneCtl.CarrierDropping);
        controller.AddTransition(Up, Down).WhenInteger(parameter, AnimatorComparison.Equal, StageSceneCtl.CarrierDropping);
        controller.AddTransition(Up, Idle).WhenInteger(parameter, AnimatorComparison.Equal, StageSceneCtl.CarrierIdle);
        controller.AddTransition(Down, Landed).AfterExitTime();
        controller.AddTransition(Landed, Idle).WhenInteger(parameter, AnimatorComparison.Equal, StageSceneCtl.CarrierIdle);
        controller.AddTransition(Landed, Up).WhenInteger(parameter, AnimatorComparison.Equal, StageSceneCtl.CarrierLifted);
        return controller;
    }
}
