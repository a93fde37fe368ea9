/*
 * Turns three meshes into a tank figure: it lays out the part tree, records the resting pose of
 * the parts that move, and keys six clips as offsets from that pose. The clips go through
 * UnitAnimatorBuilder into the controller stored in the returned FigureBody.
 */
using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Rendering;
using Isle.Game.Battle;

namespace Isle.Game.Content.Units;

/// <summary>The skeleton and clips of a tracked vehicle: a hull with its turret, the tracks, and a barrel that recoils.</summary>
internal static class TankRig
{
    public const string Hull = "Hull";
    public const string Tracks = "Tracks";
    /// <summary>
    /// Being a child path of Hull, the barrel inherits the hull's bobbing and pitching, and the
    /// muzzle below it inherits the recoil too.
    /// </summary>
    public const string Barrel = "Hull/Barrel";

    /// <summary>
    /// Used for both the part and its rest pose; if the two differed, the hull would jump once a
    /// clip played.
    /// </summary>
    private static readonly Vector3 HullAt = new(0, 0.3f, 0);

    public static FigureBody Build(string name, Mesh hull, Mesh tracks, Mesh barrel, Vector3 barrelAt, float barrelLength, float height)
    {
        var parts = new List<FigurePart>
        {
            new(Hull, HullAt, hull, PartPaint.Side),
            new(Tracks, Vector3.Zero, tracks),
            new(Barrel, barrelAt, barrel),
            new(Barrel + "/Muzzle", new Vector3(0, 0, barrelLength)),
        };
        // A path must be declared here before a clip may key it, otherwise RigClip throws
        // ArgumentException. The empty path is the model's root, moved only by the death clip.
        // Tracks are absent, so they stay still while the hull bobs.
        var rest = new RigRest()
            .Moves("", Vector3.Zero).Turns("", Vector3.Zero)
            .Moves(Hull, HullAt).Turns(Hull, Vector3.Zero)
            .Moves(Barrel, barrelAt).Turns(Barrel, Vector3.Zero);
        // The clips are passed by position and share one type, so a swapped pair would still
        // compile. Key times are fractions of the length: in the 0.45 s attack the event comes at
        // 0.06 * 0.45 = 0.027 s, just before full recoil at 0.036 s. The death clip alone ends
        // away from rest, because its last pose is held.
        var clips = new UnitClips(
            rest.Clip(UnitAnimation.Stand, 1.6f, loop: true)
                .Move(Hull, (0, Vector3.Zero), (0.5f, new Vector3(0, 0.012f, 0)), (1f, Vector3.Zero))
                .Build(),
            rest.Clip(UnitAnimation.Idle, 1.4f)
                .Turn(Barrel, (0, Vector3.Zero), (0.3f, new Vector3(-8, 25, 0)), (0.7f, new Vector3(-8, -25, 0)), (1f, Vector3.Zero))
                .Build(),
            rest.Clip(UnitAnimation.RunState, 0.4f, loop: true)
                .Move(Hull, (0, Vector3.Zero), (0.5f, new Vector3(0, 0.03f, 0)), (1f, Vector3.Zero))
                .Turn(Hull, (0, new Vector3(-2, 0, 0)), (0.5f, new Vector3(2, 0, 0)), (1f, new Vector3(-2, 0, 0)))
                .Build(),
            rest.Clip(UnitAnimation.Attack, 0.45f)
                .Move(Barrel, (0, Vector3.Zero), (0.08f, new Vector3(0, 0, -0.16f)), (0.7f, Vector3.Zero))
                .Turn(Hull, (0, Vector3.Zero), (0.1f, new Vector3(-5, 0, 0)), (0.6f, Vector3.Zero))
                .Event(0.06f, AnimationEvent.SoldierAttackStep)
                .Build(),
            rest.Clip(UnitAnimation.Skill, 1f)
                .Turn(Barrel, (0, Vector3.Zero), (0.4f, new Vector3(-30, 0, 0)), (0.8f, new Vector3(-30, 0, 0)), (1f, Vector3.Zero))
                .Build(),
            rest.Clip(UnitAnimation.Die, 0.8f)
                .Turn("", (0, Vector3.Zero), (1f, new Vector3(8, 0, 24)))
                .Move("", (0, Vector3.Zero), (1f, new Vector3(0, -0.12f, 0)))
                .Turn(Barrel, (0, Vector3.Zero), (1f, new Vector3(18, 0, 0)))
                .Build());
        return new FigureBody(parts, [Hull, Tracks], Barrel + "/Muzzle", 0.45f, height, 0.55f, UnitAnimatorBuilder.Build(name, clips));
    }
}
