using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Animation;

/// <summary>A fresh engine with the animator system on its frame loop, and a small rig to animate.</summary>
public abstract class AnimationTest : EngineTest
{
    protected AnimationTest() => AnimatorSystem.Install(Runtime.Loop);

    /// <summary>Runs one frame of <paramref name="seconds"/>.</summary>
    protected static void Step(float seconds) => Runtime.Loop.Step(seconds);

    /// <summary>A unit "unit" with a child "Body" holding "Arm", and an animator playing <paramref name="controller"/>.</summary>
    protected static Animator Rig(AnimatorController controller, string name = "unit")
    {
        var root = new GameObject(name);
        var body = new GameObject("Body");
        body.Transform.SetParent(root.Transform);
        new GameObject("Arm").Transform.SetParent(body.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    protected static Transform Arm(Animator animator) => animator.Transform.Find("Body/Arm")!;

    /// <summary>A clip that moves the rig's own X from 0 to <paramref name="x"/> over its length.</summary>
    protected static AnimationClip Slide(string name, float length, float x, bool loop = false) =>
        new AnimationClip(name, length, loop).AddPosition("", KeyInterpolation.Linear, (0f, Vector3.Zero), (length, new Vector3(x, 0, 0)));

    /// <summary>A controller of one state playing <paramref name="clip"/>.</summary>
    protected static AnimatorController Single(AnimationClip clip)
    {
        var controller = new AnimatorController(clip.Name);
        controller.AddState(clip.Name, clip);
        return controller;
    }

    /// <summary>Everything the animator reports, in order: "event:x", "enter:s", "exit:s".</summary>
    protected static List<string> Record(Animator animator)
    {
        var log = new List<string>();
        animator.EventFired += name => log.Add("event:" + name);
        animator.StateEntered += name => log.Add("enter:" + name);
        animator.StateExited += name => log.Add("exit:" + name);
        return log;
    }
}
