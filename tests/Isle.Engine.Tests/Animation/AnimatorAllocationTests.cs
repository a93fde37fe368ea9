/*
 * Measures the managed memory allocated while one animator runs back and forth between two states.
 * The controller, clips and listeners are built first, then a warm-up runs, and only the second
 * run is counted. The clips use position, rotation, scale and color tracks, events and
 * cross-fades, so those paths are covered by the measurement.
 */
using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Rendering;

namespace Isle.Engine.Tests.Animation;

/// <summary>A few hundred units animate every frame: stepping one must not feed the garbage collector.</summary>
public sealed class AnimatorAllocationTests : AnimationTest
{
    [Fact]
    public void Stepping_a_unit_through_its_states_allocates_nothing()
    {
        var run = new AnimationClip("run", 0.5f, loop: true)
            .AddPosition("Body", KeyInterpolation.Smooth, (0f, Vector3.Zero), (0.25f, Vector3.UnitY), (0.5f, Vector3.Zero))
            .AddRotation("Body/Arm", KeyInterpolation.Linear, (0f, Vector3.Zero), (0.5f, new Vector3(90, 0, 0)))
            .AddColor("", static (_, _) => { }, KeyInterpolation.Linear, (0f, Color.Black), (0.5f, Color.White))
            .AddEvent(0.25f, "step");
        var attack = new AnimationClip("attack", 0.4f).AddScale("", KeyInterpolation.Linear, (0f, Vector3.One), (0.4f, new Vector3(2))).AddEvent(0.2f, "SoldierAttack");
        var controller = new AnimatorController("unit").AddBool("run").AddTrigger("attack");
        controller.AddState("run", run);
        controller.AddState("attack", attack);
        controller.AddTransition("run", "attack", 0.1f).WhenTrigger("attack");
        controller.AddTransition("attack", "run", 0.1f).AfterExitTime();
        var animator = Rig(controller);
        var heard = 0;
        animator.EventFired += _ => heard++;
        animator.StateExited += _ => heard++;

        // The warm-up lets one-time costs, such as compiling methods on first use, fall outside
        // the measured run.
        for (var i = 0; i < 200; i++) StepUnit(animator, i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 2000; i++) StepUnit(animator, i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty pass: zero bytes means little unless events and state exits
        // really happened.
        Assert.True(heard > 100);
    }

    /// <summary>
    /// Advances the animator directly, so the frame loop's own work is not measured. A trigger
    /// every 60 frames, one second, leaves time for the 0.4 second attack to finish and return to
    /// "run".
    /// </summary>
    private static void StepUnit(Animator animator, int frame)
    {
        if (frame % 60 == 0) animator.SetTrigger("attack");
        animator.SetBool("run", frame % 2 == 0);
        animator.Advance(1f / 60);
    }
}
