using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Rendering;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Content.Stage;

/// <summary>
/// The composition: on its "compose" trigger the placed blocks (on the "New" holder) rise and slam
/// down onto the player's island (on "Old"), which bounces with them; at the slam "IslandCompose"
/// is raised (the blocks join the island), and as the glow of the composition colour fades out,
/// "IslandComposeFinish".
/// </summary>
internal static class ComposeAnimation
{
    public const string NewHolder = "New";
    public const string OldHolder = "Old";

    public const float SlamTime = 0.75f;
    public const float Length = 1.6f;

    private static readonly Color Glow = Color.FromHex("#FFE7A0");

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var rest = new AnimationClip("compose/rest", 0.1f);
        var compose = new AnimationClip("compose/compose", Length)
            .AddPosition(NewHolder, KeyInterpolation.Smooth, (0, Vector3.Zero), (0.45f, new Vector3(0, 1.6f, 0)), (SlamTime, Vector3.Zero))
            .AddPosition(OldHolder, KeyInterpolation.Smooth, (0, Vector3.Zero), (SlamTime, Vector3.Zero), (0.9f, new Vector3(0, -0.35f, 0)), (1.1f, Vector3.Zero))
            .AddColor("", SetColour, KeyInterpolation.Smooth, (0, Color.Black), (SlamTime, Glow), (Length, Color.Black))
            .AddEvent(SlamTime, EventKey.IslandCompose)
            .AddEvent(Length, EventKey.IslandComposeFinish);
        var controller = new AnimatorController("compose").AddTrigger(StageSceneCtl.ComposeTrigger);
        controller.AddState("Rest", rest);
        controller.AddState("Compose", compose);
        controller.AddTransition("Rest", "Compose").WhenTrigger(StageSceneCtl.ComposeTrigger);
        controller.AddTransition("Compose", "Rest").AfterExitTime();
        return controller;
    }

    private static void SetColour(Isle.Engine.Scene.Transform transform, Color color)
    {
        var compose = transform.GameObject.GetComponent<IslandCompose>();
        if (compose != null) compose.myColor = color;
    }
}
