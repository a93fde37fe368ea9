/*
 * Plays clips on the small rig from the base class and checks the pose each frame step leaves
 * behind. A clip is wrapped in a one-state controller, handed to an animator, and moved on by
 * stepping the shared frame loop. Track paths are relative to the animator's object, and an empty
 * path means that object itself. The last tests need no frames: they cover input refused while
 * building, and the lock that taking a controller puts on it and its clips.
 */
using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Animation;

public sealed class AnimationClipTests : AnimationTest
{
    [Fact]
    public void A_clip_moves_a_child_along_its_keys_and_holds_the_last_one()
    {
        var clip = new AnimationClip("reach", 1f).AddPosition("Body/Arm", KeyInterpolation.Linear,
            (0f, Vector3.Zero), (0.5f, new Vector3(2, 0, 0)), (1f, new Vector3(2, 4, 0)));
        var animator = Rig(Single(clip));
        var arm = Arm(animator);

        // Time 0.25 is halfway between the keys at 0 and 0.5, so X is 1. At 0.75 the arm is
        // halfway along the second segment, so Y is 2.
        Step(0.25f);
        Assert.Equal(new Vector3(1, 0, 0), arm.LocalPosition);
        Step(0.25f);
        Assert.Equal(new Vector3(2, 0, 0), arm.LocalPosition);
        Step(0.25f);
        Assert.Equal(new Vector3(2, 2, 0), arm.LocalPosition);
        // This runs far past the one-second length; a clip that does not loop stays on its last
        // key.
        Step(2f);
        Assert.Equal(new Vector3(2, 4, 0), arm.LocalPosition);
        Assert.Equal(Vector3.Zero, animator.Transform.LocalPosition);
    }

    /// <summary>
    /// A quarter of the way, linear gives 0.25 and smooth gives 3t² - 2t³ = 0.1875 - 0.03125 =
    /// 0.15625.
    /// </summary>
    [Theory]
    [InlineData(KeyInterpolation.Linear, 0.25f)]
    [InlineData(KeyInterpolation.Smooth, 0.15625f)]
    public void Keys_blend_linearly_or_ease_in_and_out(KeyInterpolation interpolation, float expectedAtQuarter)
    {
        var clip = new AnimationClip("lift", 1f).AddPosition("Body", interpolation, (0f, Vector3.Zero), (1f, Vector3.UnitY));
        var animator = Rig(Single(clip));

        Step(0.25f);

        Assert.Equal(expectedAtQuarter, animator.Transform.Find("Body")!.LocalPosition.Y, 5);
    }

    [Fact]
    public void Rotation_scale_and_setter_tracks_drive_their_targets()
    {
        // The setter stores the value under the name of the object it was given, so the "Arm"
        // entry also proves that the path was resolved.
        var alpha = new Dictionary<string, float>();
        var tint = Color.White;
        var clip = new AnimationClip("spin", 1f, loop: true)
            .AddRotation("Body", KeyInterpolation.Linear, (0f, Vector3.Zero), (1f, new Vector3(0, 360, 0)))
            .AddScale("", KeyInterpolation.Linear, (0f, Vector3.One), (1f, new Vector3(3)))
            .AddFloat("Body/Arm", (target, value) => alpha[target.GameObject.Name] = value, KeyInterpolation.Linear, (0f, 0f), (1f, 1f))
            .AddColor("", (_, value) => tint = value, KeyInterpolation.Linear, (0f, Color.Black), (1f, Color.White));
        var animator = Rig(Single(clip));

        Step(0.5f);

        // Angles are blended as Euler degrees. As rotations, 0 and 360 are the same, so blending
        // those would show no turn at all.
        Assert.Equal(180f, animator.Transform.Find("Body")!.LocalEulerAngles.Y, 3);
        Assert.Equal(new Vector3(2), animator.Transform.LocalScale);
        Assert.Equal(0.5f, alpha["Arm"]);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), tint);
    }

    /// <summary>
    /// With one key or three equal keys the track has a constant value, yet it must still be
    /// written each frame.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_steady_turn_holds_its_part_at_its_one_rotation_whatever_turned_it_between_frames(int keys)
    {
        var held = new Vector3(20, 45, 0);
        var clip = new AnimationClip("hold", 1f, loop: true)
            .AddRotation("Body/Arm", KeyInterpolation.Smooth, Enumerable.Range(0, keys).Select(k => (k * 0.5f, held)).ToArray());
        var arm = Arm(Rig(Single(clip)));

        Step(0.1f);
        var atRest = arm.LocalRotation;
        // Something else turns the arm between frames; the next step has to overwrite it even
        // though the track's own value has not changed.
        arm.LocalEulerAngles = new Vector3(0, -90, 0);
        Step(0.3f);

        Assert.Equal(atRest, arm.LocalRotation);
        // Compares rotations instead of Euler angles, since different angle triples can describe
        // the same rotation.
        Assert.True(Quaternion.Dot(EulerAngles.ToQuaternion(held), atRest) > 0.9999f, $"held at {arm.LocalEulerAngles}");
    }

    [Fact]
    public void A_track_whose_target_is_missing_is_logged_and_the_others_still_play()
    {
        // The rig has no "Body/Tail". That track is dropped with a log line naming the path and
        // the object, and the arm track still reaches its midpoint.
        var clip = new AnimationClip("wave", 1f)
            .AddPosition("Body/Tail", KeyInterpolation.Linear, (0f, Vector3.Zero), (1f, Vector3.One))
            .AddPosition("Body/Arm", KeyInterpolation.Linear, (0f, Vector3.Zero), (1f, Vector3.One));
        var animator = Rig(Single(clip));

        Step(0.5f);

        Assert.Equal(new Vector3(0.5f), Arm(animator).LocalPosition);
        Assert.Contains(Runtime.Log.RecentLines, line => line.Contains("'Body/Tail'") && line.Contains("'unit'"));
    }

    [Fact]
    public void Events_are_kept_in_time_order()
    {
        // Events are added out of order, and the two at 0.75 must keep the order in which they
        // were added.
        var clip = new AnimationClip("hit", 1f).AddEvent(0.75f, "late").AddEvent(0.25f, "early").AddEvent(0.75f, "later");

        Assert.Equal(["early", "late", "later"], clip.Events.Select(e => e.Name));
    }

    [Fact]
    public void Malformed_clips_are_refused_when_built()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("empty", 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("broken", float.NaN));
        var clip = new AnimationClip("hop", 1f);
        // A track needs at least one key, and key times may not run backwards.
        Assert.Throws<ArgumentException>(() => clip.AddPosition("", KeyInterpolation.Linear));
        Assert.Throws<ArgumentException>(() => clip.AddPosition("", KeyInterpolation.Linear, (0.5f, Vector3.One), (0.2f, Vector3.Zero)));
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.AddEvent(1.5f, "after the end"));
        Assert.Throws<ArgumentException>(() => clip.AddEvent(0.5f, ""));
    }

    [Fact]
    public void A_controller_is_checked_and_fixed_when_an_animator_takes_it()
    {
        var clip = Slide("walk", 1f, 1f);
        var unconditional = new AnimatorController("restless");
        unconditional.AddState("a", clip);
        unconditional.AddState("b", clip);
        // This transition has neither a condition nor an exit time, which is refused on
        // assignment, not when it is added.
        unconditional.AddTransition("a", "b");
        var host = new GameObject("host").AddComponent<Animator>();
        Assert.Throws<InvalidOperationException>(() => host.Controller = new AnimatorController("empty"));
        Assert.Throws<InvalidOperationException>(() => host.Controller = unconditional);

        var controller = Single(clip);
        host.Controller = controller;

        // Once an animator has taken the controller, neither it nor the clips in its states accept
        // additions.
        Assert.Throws<InvalidOperationException>(() => controller.AddState("late", clip));
        Assert.Throws<InvalidOperationException>(() => clip.AddEvent(0.5f, "late"));
    }
}
