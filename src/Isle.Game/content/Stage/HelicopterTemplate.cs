/*
 * Builds the helicopter as a small hierarchy and animates it with one looping clip. Build hangs
 * both rotors under the body so they bob with it, and the clip from BuildController reaches the
 * parts by name paths such as "Body/Rotor", so names must match in both methods. The controller is
 * built once and shared by every helicopter.
 */
using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Game.Content.Stage;

/// <summary>
/// The helicopter of the opening, "prefab/Island/helicopter": a small yellow helicopter whose rotors
/// turn and whose body bobs gently while it flies in and hovers over the stage.
/// </summary>
internal static class HelicopterTemplate
{
    public const float Scale = 1.3f;

    private static readonly AnimatorController Controller = BuildController();

    public static GameObject Build()
    {
        var material = new Material("stage/helicopter", Color.White);
        var root = new GameObject("helicopter");
        root.Transform.LocalScale = new Vector3(Scale);
        // The bob moves this child and leaves the root's own position alone; under the root's
        // scale, 0.25 becomes 0.325.
        var body = StageParts.Model(root.Transform, "Body", StageMeshes.HelicopterBody(), material);
        StageParts.Model(body.Transform, "Rotor", StageMeshes.MainRotor(), material, new Vector3(0, 1.2f, 0));
        StageParts.Model(body.Transform, "TailRotor", StageMeshes.TailRotor(), material, new Vector3(0.12f, 0.75f, -3.55f));
        root.AddComponent<Animator>().Controller = Controller;
        return root;
    }

    private static AnimatorController BuildController()
    {
        const float length = 1.2f;
        // Each rotor makes whole turns per loop, 1080 / 360 = 3 and 1800 / 360 = 5, so the restart
        // shows no jump.
        var fly = new AnimationClip("helicopter/fly", length, loop: true)
            .AddRotation("Body/Rotor", KeyInterpolation.Linear, (0, Vector3.Zero), (length, new Vector3(0, 1080, 0)))
            .AddRotation("Body/TailRotor", KeyInterpolation.Linear, (0, Vector3.Zero), (length, new Vector3(1800, 0, 0)))
            .AddPosition("Body", KeyInterpolation.Smooth, (0, Vector3.Zero), (length / 2, new Vector3(0, 0.25f, 0)), (length, Vector3.Zero));
        var controller = new AnimatorController("helicopter");
        controller.AddState("Fly", fly);
        return controller;
    }
}
