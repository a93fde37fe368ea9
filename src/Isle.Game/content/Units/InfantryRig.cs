using System.Numerics;
using Isle.Engine.Animation;
using Isle.Engine.Rendering;
using Isle.Game.Battle;

namespace Isle.Game.Content.Units;

/// <summary>How a figure on two legs holds itself and fights.</summary>
internal enum InfantryStyle
{
    /// <summary>Both hands on a gun held at the hip; an attack is a recoil.</summary>
    Shooter,

    /// <summary>The left arm forward (a shield), the right arm free; an attack is an overhead swing.</summary>
    Striker,
}

/// <summary>
/// The meshes of a figure on two legs; both arms and both legs share one mesh each. The torso and
/// head may come with simpler meshes for a figure small on screen.
/// </summary>
internal sealed record InfantryMeshes(
    Mesh Torso,
    Mesh Head,
    Mesh Arm,
    Mesh Leg,
    Mesh? Weapon,
    Vector3 WeaponAt,
    Vector3 MuzzleAt,
    PartPaint TorsoPaint = PartPaint.Side,
    PartPaint HeadPaint = PartPaint.Figure,
    PartPaint WeaponPaint = PartPaint.Figure,
    Mesh? SimpleTorso = null,
    Mesh? SimpleHead = null);

/// <summary>
/// The skeleton and the clips of every figure on two legs: hips, torso, head, two arms, two legs
/// and a weapon, held by the torso (shooters) or by the right hand (strikers).
/// </summary>
internal static class InfantryRig
{
    public const string Hips = "Hips";
    public const string Torso = "Hips/Torso";
    public const string Head = "Hips/Torso/Head";
    public const string ArmL = "Hips/Torso/ArmL";
    public const string ArmR = "Hips/Torso/ArmR";
    public const string LegL = "Hips/LegL";
    public const string LegR = "Hips/LegR";

    public const float HipHeight = 0.6f;
    private const float ShoulderX = 0.27f;
    private const float ShoulderY = 0.44f;
    private const float NeckY = 0.5f;

    /// <summary>Where the weapon hangs: under the torso for shooters, in the right hand for strikers.</summary>
    public static string WeaponPath(InfantryStyle style) => style == InfantryStyle.Shooter ? "Hips/Torso/Weapon" : "Hips/Torso/ArmR/Weapon";

    /// <summary>
    /// The figure: the standard parts from <paramref name="meshes"/>, then <paramref name="extras"/>
    /// (a shield, a pack), in that order.
    /// </summary>
    public static FigureBody Build(string name, InfantryStyle style, InfantryMeshes meshes, IReadOnlyList<FigurePart> extras, IReadOnlyList<string> sideRenderers, float height)
    {
        var weapon = WeaponPath(style);
        var parts = new List<FigurePart>
        {
            new(Hips, new Vector3(0, HipHeight, 0)),
            new(Torso, Vector3.Zero, meshes.Torso, meshes.TorsoPaint, Simple: meshes.SimpleTorso),
            new(Head, new Vector3(0, NeckY, 0), meshes.Head, meshes.HeadPaint, Simple: meshes.SimpleHead),
            new(ArmL, new Vector3(-ShoulderX, ShoulderY, 0), meshes.Arm),
            new(ArmR, new Vector3(ShoulderX, ShoulderY, 0), meshes.Arm),
            new(LegL, new Vector3(-0.11f, 0, 0), meshes.Leg),
            new(LegR, new Vector3(0.11f, 0, 0), meshes.Leg),
            new(weapon, meshes.WeaponAt, meshes.Weapon, meshes.WeaponPaint),
            new(weapon + "/Muzzle", meshes.MuzzleAt),
        };
        parts.AddRange(extras);
        var rest = Rest(style, meshes.WeaponAt);
        var clips = style == InfantryStyle.Shooter ? ShooterClips(rest, weapon) : StrikerClips(rest);
        return new FigureBody(parts, sideRenderers, weapon + "/Muzzle", 0.75f, height, 0.35f, UnitAnimatorBuilder.Build(name, clips));
    }

    private static RigRest Rest(InfantryStyle style, Vector3 weaponAt)
    {
        var rest = new RigRest()
            .Moves("", Vector3.Zero).Turns("", Vector3.Zero)
            .Moves(Hips, new Vector3(0, HipHeight, 0))
            .Turns(Torso, Vector3.Zero)
            .Turns(Head, Vector3.Zero)
            .Turns(LegL, Vector3.Zero)
            .Turns(LegR, Vector3.Zero);
        if (style == InfantryStyle.Shooter)
            return rest.Turns(ArmL, new Vector3(-70, 35, 0)).Turns(ArmR, new Vector3(-70, -20, 0)).Moves(WeaponPath(style), weaponAt);
        return rest.Turns(ArmL, new Vector3(-80, 15, 0)).Turns(ArmR, new Vector3(-15, 0, 8));
    }

    private static UnitClips ShooterClips(RigRest rest, string weapon) => new(
        Stand(rest),
        Idle(rest),
        Run(rest, armSwing: 0f),
        rest.Clip(UnitAnimation.Attack, 0.3f)
            .Move(weapon, (0, Vector3.Zero), (0.12f, new Vector3(0, 0.01f, -0.09f)), (0.6f, Vector3.Zero))
            .Turn(Torso, (0, Vector3.Zero), (0.12f, new Vector3(-6, 0, 0)), (0.7f, Vector3.Zero))
            .Event(0.1f, AnimationEvent.SoldierAttackStep)
            .Build(),
        Skill(rest),
        Die(rest));

    private static UnitClips StrikerClips(RigRest rest) => new(
        Stand(rest),
        Idle(rest),
        Run(rest, armSwing: 25f),
        rest.Clip(UnitAnimation.Attack, 0.45f)
            .Turn(ArmR, (0, Vector3.Zero), (0.4f, new Vector3(-135, 0, 0)), (0.6f, new Vector3(30, 0, 0)), (1f, Vector3.Zero))
            .Turn(Torso, (0, Vector3.Zero), (0.4f, new Vector3(-6, -15, 0)), (0.6f, new Vector3(12, 10, 0)), (1f, Vector3.Zero))
            .Event(0.6f, AnimationEvent.SoldierAttackStep)
            .Build(),
        Skill(rest),
        Die(rest));

    /// <summary>Standing at ease: a slow breath.</summary>
    private static AnimationClip Stand(RigRest rest) =>
        rest.Clip(UnitAnimation.Stand, 2f, loop: true)
            .Move(Hips, (0, Vector3.Zero), (0.5f, new Vector3(0, -0.012f, 0)), (1f, Vector3.Zero))
            .Build();

    /// <summary>A look round, left then right.</summary>
    private static AnimationClip Idle(RigRest rest) =>
        rest.Clip(UnitAnimation.Idle, 1.2f)
            .Turn(Head, (0, Vector3.Zero), (0.3f, new Vector3(0, 40, 0)), (0.7f, new Vector3(0, -40, 0)), (1f, Vector3.Zero))
            .Turn(Torso, (0, Vector3.Zero), (0.3f, new Vector3(0, 10, 0)), (0.7f, new Vector3(0, -10, 0)), (1f, Vector3.Zero))
            .Build();

    /// <summary>A run: legs swinging, hips bobbing twice a stride, leaning in; free arms swing against the legs.</summary>
    private static AnimationClip Run(RigRest rest, float armSwing)
    {
        var clip = rest.Clip(UnitAnimation.RunState, 0.5f, loop: true)
            .Turn(LegL, (0, new Vector3(-30, 0, 0)), (0.5f, new Vector3(30, 0, 0)), (1f, new Vector3(-30, 0, 0)))
            .Turn(LegR, (0, new Vector3(30, 0, 0)), (0.5f, new Vector3(-30, 0, 0)), (1f, new Vector3(30, 0, 0)))
            .Move(Hips, (0, Vector3.Zero), (0.25f, new Vector3(0, 0.05f, 0)), (0.5f, Vector3.Zero), (0.75f, new Vector3(0, 0.05f, 0)), (1f, Vector3.Zero))
            .Turn(Torso, (0, new Vector3(10, 0, 0)), (1f, new Vector3(10, 0, 0)));
        if (armSwing > 0)
            clip.Turn(ArmR, (0, new Vector3(armSwing, 0, 0)), (0.5f, new Vector3(-armSwing, 0, 0)), (1f, new Vector3(armSwing, 0, 0)));
        return clip.Build();
    }

    /// <summary>A leap with the arms thrown up.</summary>
    private static AnimationClip Skill(RigRest rest) =>
        rest.Clip(UnitAnimation.Skill, 1.1f)
            .Move(Hips, (0, Vector3.Zero), (0.15f, new Vector3(0, -0.12f, 0)), (0.4f, new Vector3(0, 0.45f, 0)), (0.65f, Vector3.Zero), (1f, Vector3.Zero))
            .Turn(ArmR, (0, Vector3.Zero), (0.4f, new Vector3(-90, 0, 0)), (0.8f, new Vector3(-90, 0, 0)), (1f, Vector3.Zero))
            .Turn(ArmL, (0, Vector3.Zero), (0.4f, new Vector3(-60, 0, 0)), (0.8f, new Vector3(-60, 0, 0)), (1f, Vector3.Zero))
            .Turn(Torso, (0, Vector3.Zero), (0.4f, new Vector3(-12, 0, 0)), (1f, Vector3.Zero))
            .Build();

    /// <summary>A fall onto the back, arms and legs going slack.</summary>
    private static AnimationClip Die(RigRest rest) =>
        rest.Clip(UnitAnimation.Die, 0.7f)
            .Turn("", (0, Vector3.Zero), (0.35f, new Vector3(-25, 0, 0)), (1f, new Vector3(-88, 0, 0)))
            .Move("", (0, Vector3.Zero), (1f, new Vector3(0, 0.14f, 0)))
            .Turn(ArmL, (0, Vector3.Zero), (1f, new Vector3(50, 0, -30)))
            .Turn(ArmR, (0, Vector3.Zero), (1f, new Vector3(50, 0, 30)))
            .Turn(LegL, (0, Vector3.Zero), (1f, new Vector3(-20, 0, 0)))
            .Turn(Head, (0, Vector3.Zero), (1f, new Vector3(-20, 0, 0)))
            .Build();
}
