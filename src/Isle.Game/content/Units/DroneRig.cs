/*
 * Builds a hovering figure from a frame mesh and one rotor mesh shared by four rotors. The rotors
 * and the muzzle are children of the frame, so they follow its moves and turns. Build lists the
 * parts, records their rest pose and derives six clips from it. Five of these come from Spinning,
 * which adds the rotor turn; the death clip starts from the rest pose directly, so its rotors get
 * no spin.
 */
using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Rendering;
using Isle.Game.Battle;

namespace Isle.Game.Content.Units;

/// <summary>The skeleton and clips of a hovering drone: a frame with a gun below and four spinning rotors.</summary>
internal static class DroneRig
{
    public const string Frame = "Frame";
    private const float HoverHeight = 1f;
    private const float RotorReach = 0.41f;

    /// <summary>
    /// The order matches the corners in Build, which go round the frame, and Spinning uses the
    /// index to choose a direction.
    /// </summary>
    private static readonly string[] Rotors = [Frame + "/Rotor1", Frame + "/Rotor2", Frame + "/Rotor3", Frame + "/Rotor4"];

    public static FigureBody Build(string name, Mesh frame, Mesh rotor, Vector3 muzzleAt, float height)
    {
        var hover = new Vector3(0, HoverHeight, 0);
        // The frame comes first because FigureAssembly looks up a part's parent among those
        // already built.
        var parts = new List<FigurePart> { new(Frame, hover, frame, PartPaint.Side) };
        Vector3[] corners = [new(RotorReach, 0.09f, RotorReach), new(-RotorReach, 0.09f, RotorReach), new(-RotorReach, 0.09f, -RotorReach), new(RotorReach, 0.09f, -RotorReach)];
        for (var i = 0; i < Rotors.Length; i++) parts.Add(new FigurePart(Rotors[i], corners[i], rotor));
        parts.Add(new FigurePart(Frame + "/Muzzle", muzzleAt));
        // Clip keys are offsets from this pose: a zero key leaves the frame at height 1, and the
        // death clip's 0.12 - 1 = -0.88 brings it down to 0.12.
        var rest = new RigRest().Moves("", Vector3.Zero).Turns("", Vector3.Zero).Moves(Frame, hover).Turns(Frame, Vector3.Zero);
        foreach (var path in Rotors) rest.Turns(path, Vector3.Zero);

        var clips = new UnitClips(
            Spinning(rest, UnitAnimation.Stand, 1.2f, loop: true)
                .Move(Frame, (0, Vector3.Zero), (0.5f, new Vector3(0, 0.08f, 0)), (1f, Vector3.Zero))
                .Build(),
            Spinning(rest, UnitAnimation.Idle, 1.2f, loop: false)
                .Turn(Frame, (0, Vector3.Zero), (0.3f, new Vector3(0, 35, 6)), (0.7f, new Vector3(0, -35, -6)), (1f, Vector3.Zero))
                .Build(),
            Spinning(rest, UnitAnimation.RunState, 0.6f, loop: true)
                .Turn(Frame, (0, new Vector3(14, 0, 0)), (1f, new Vector3(14, 0, 0)))
                .Move(Frame, (0, Vector3.Zero), (0.5f, new Vector3(0, 0.05f, 0)), (1f, Vector3.Zero))
                .Build(),
            Spinning(rest, UnitAnimation.Attack, 0.3f, loop: false)
                .Turn(Frame, (0, Vector3.Zero), (0.15f, new Vector3(-9, 0, 0)), (1f, Vector3.Zero))
                .Event(0.1f, AnimationEvent.SoldierAttackStep)
                .Build(),
            Spinning(rest, UnitAnimation.Skill, 1f, loop: false)
                .Move(Frame, (0, Vector3.Zero), (0.4f, new Vector3(0, 0.5f, 0)), (1f, Vector3.Zero))
                .Build(),
            rest.Clip(UnitAnimation.Die, 0.8f)
                .Move(Frame, (0, Vector3.Zero), (1f, new Vector3(0, 0.12f - HoverHeight, 0)))
                .Turn(Frame, (0, Vector3.Zero), (1f, new Vector3(35, 40, 25)))
                .Build());
        // The hit height equals the hover height, so shots land at the frame's pivot.
        return new FigureBody(parts, [Frame], Frame + "/Muzzle", HoverHeight, height, 0.4f, UnitAnimatorBuilder.Build(name, clips));
    }

    /// <summary>A clip in which the rotors turn three times a second.</summary>
    private static RigClip Spinning(RigRest rest, string name, float length, bool loop)
    {
        var clip = rest.Clip(name, length, loop);
        // Keys run from 0 to 1 over the clip, so the angle grows with its length to hold the
        // speed: 1080 degrees in 1 second, 324 in 0.3.
        var turn = 1080f * length;
        for (var i = 0; i < Rotors.Length; i++)
        {
            // Neighbouring rotors turn opposite ways and diagonal ones alike.
            var direction = i % 2 == 0 ? 1f : -1f;
            clip.Spin(Rotors[i], (0, Vector3.Zero), (1f, new Vector3(0, turn * direction, 0)));
        }
        // Returned unbuilt, so that the caller can add the frame's keys before calling Build.
        return clip;
    }
}
