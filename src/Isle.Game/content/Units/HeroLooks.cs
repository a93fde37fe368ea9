/*
 * Builds five hero figures on the common two-legged skeleton. Each method makes torso, head, arm,
 * leg and weapon meshes, partly from the InfantryParts builders with details added and partly from
 * a bare PartBuilder. Baked then packs them with the torso set to the figure material, and
 * InfantryRig.Build adds the bones and clips. The style decides where the weapon hangs and how the
 * attack moves: Striker for Hero003, Shooter for the others.
 */
using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Game.Content.Units;

/// <summary>
/// The five heroes, in the player's blue with gold, each with its own silhouette. Heroes keep
/// their colours on any island, so every part is drawn with the plain figure material.
/// </summary>
internal static class HeroLooks
{
    private static readonly Color Blue = UnitPalette.HeroBlue;
    private static readonly Color Deep = UnitPalette.HeroDeepBlue;
    private static readonly Color Gold = UnitPalette.Gold;

    /// <summary>The Gatling captain: a cap and a rotary gun.</summary>
    public static FigureBody Hero001()
    {
        const string name = "Hero001";
        // The cap is 0.32 deep and centred 0.03 forward, so it juts 0.08 past the face but only
        // 0.02 behind the head. The muzzle is measured from the gun's pivot, 0.02 past the
        // barrel's end at 0.74.
        var meshes = Baked(
            InfantryParts.Torso(Blue).Box(new Vector3(0, 0.08f, 0), new Vector3(0.47f, 0.07f, 0.28f), Gold).Build(name + "/torso"),
            new PartBuilder()
                .Box(new Vector3(0, 0.12f, 0), new Vector3(0.22f, 0.24f, 0.22f), UnitPalette.Skin)
                .Box(new Vector3(0, 0.27f, 0.03f), new Vector3(0.28f, 0.08f, 0.32f), Deep, top: Gold)
                .Build(name + "/head"),
            InfantryParts.Arm(name + "/arm", Deep),
            InfantryParts.Leg(name + "/leg", UnitPalette.Cloth),
            new PartBuilder()
                .Box(new Vector3(0, 0, 0.08f), new Vector3(0.15f, 0.17f, 0.3f), UnitPalette.DarkMetal)
                .Prism(new Vector3(0, 0, 0.2f), new Vector3(0, 0, 0.74f), 0.075f, 6, UnitPalette.Metal, Gold)
                .Build(name + "/gatling"),
            weaponAt: new Vector3(0.05f, 0.26f, 0.14f),
            muzzleAt: new Vector3(0, 0, 0.76f));
        // The last number is recorded as the body's height and scales nothing. It should follow
        // the meshes: hips at 0.6, neck at 0.5 above them and the cap's top at 0.31 give 1.41,
        // just under 1.45.
        return InfantryRig.Build(name, InfantryStyle.Shooter, meshes, [], [], 1.45f);
    }

    /// <summary>The flame gunner: goggles, a fuel tank on the back and a mortar on the shoulder.</summary>
    public static FigureBody Hero002()
    {
        const string name = "Hero002";
        // The fuel tank is part of the torso mesh, so it needs no extra part and leans with the
        // body. The mortar's pivot lies above the shoulder joint (0.56 against 0.44) and inside
        // the tube, which reaches 0.22 behind it and 0.42 in front.
        var meshes = Baked(
            InfantryParts.Torso(Blue).Box(new Vector3(0, 0.28f, -0.2f), new Vector3(0.24f, 0.38f, 0.14f), Gold).Build(name + "/torso"),
            InfantryParts.Head(UnitPalette.Skin, UnitPalette.DarkMetal).Box(new Vector3(0, 0.16f, 0.1f), new Vector3(0.2f, 0.05f, 0.05f), UnitPalette.Lens).Build(name + "/head"),
            InfantryParts.Arm(name + "/arm", Deep),
            InfantryParts.Leg(name + "/leg", UnitPalette.Cloth),
            new PartBuilder().Prism(new Vector3(0, 0, -0.22f), new Vector3(0, 0, 0.42f), 0.11f, 6, UnitPalette.DarkMetal, UnitPalette.Ember).Build(name + "/mortar"),
            weaponAt: new Vector3(0.22f, 0.56f, 0),
            muzzleAt: new Vector3(0, 0, 0.44f));
        // The Shooter style hangs the mortar from the torso and not from a hand, so the attack
        // clip can push it back while the arms keep their pose.
        return InfantryRig.Build(name, InfantryStyle.Shooter, meshes, [], [], 1.45f);
    }

    /// <summary>The steel guard: full helmet with a crest, a tower shield and a hammer.</summary>
    public static FigureBody Hero003()
    {
        const string name = "Hero003";
        // The path makes the shield a child of the left arm, which the Striker rest pose holds
        // forward.
        var shield = InfantryRig.ArmL + "/Shield";
        // The 1.12 widens the torso in width and depth but not in height, so the neck and shoulder
        // pivots still fit. The hammer's pivot sits at -0.4, close to the arm's lower end at
        // -0.42, and its muzzle is the centre of the hammer's head.
        var meshes = Baked(
            InfantryParts.Torso(Blue, 1.12f).Box(new Vector3(0, 0.47f, 0), new Vector3(0.64f, 0.11f, 0.3f), Gold).Build(name + "/torso"),
            new PartBuilder()
                .Box(new Vector3(0, 0.14f, 0), new Vector3(0.27f, 0.28f, 0.27f), Deep)
                .Box(new Vector3(0, 0.31f, -0.02f), new Vector3(0.05f, 0.1f, 0.3f), Gold)
                .Build(name + "/head"),
            InfantryParts.Arm(name + "/arm", Deep, 0.13f),
            InfantryParts.Leg(name + "/leg", Deep, 0.18f),
            new PartBuilder()
                .Box(new Vector3(0, 0, 0.22f), new Vector3(0.05f, 0.05f, 0.46f), UnitPalette.DarkMetal)
                .Box(new Vector3(0, 0, 0.46f), new Vector3(0.28f, 0.15f, 0.15f), Gold)
                .Build(name + "/hammer"),
            weaponAt: new Vector3(0, -0.4f, 0.02f),
            muzzleAt: new Vector3(0, 0, 0.46f));
        // The shield is modelled in the arm's space. With the arm turned about 80 degrees forward,
        // the box's long Z side (0.72) stands nearly upright and its thin Y side (0.07) points
        // forward.
        FigurePart[] extras =
        [
            new(shield, new Vector3(0.04f, -0.34f, 0.05f),
                new PartBuilder().Box(Vector3.Zero, new Vector3(0.5f, 0.07f, 0.72f), Blue, top: Gold).Build(name + "/shield")),
        ];
        return InfantryRig.Build(name, InfantryStyle.Striker, meshes, extras, [], 1.5f);
    }

    /// <summary>The hawkeye: hood, cape and a long scoped rifle.</summary>
    public static FigureBody Hero004()
    {
        const string name = "Hero004";
        // The cape is baked into the torso mesh from 0.52 down to -0.12, so it moves stiffly with
        // the torso and hangs a little below the hips. The hood's base is level with the face at z
        // = 0.11 and slopes back from there, which leaves the face showing. The rifle's box is
        // centred at 0.42 of its length, so 0.08 lies behind the grip and 0.92 ahead of it.
        var meshes = Baked(
            InfantryParts.Torso(Blue).Box(new Vector3(0, 0.2f, -0.15f), new Vector3(0.46f, 0.64f, 0.04f), Deep).Build(name + "/torso"),
            new PartBuilder()
                .Box(new Vector3(0, 0.12f, 0), new Vector3(0.22f, 0.24f, 0.22f), UnitPalette.Skin)
                .Frustum(new Vector3(0, 0.2f, -0.03f), new Vector2(0.3f, 0.28f), new Vector2(0.16f, 0.16f), 0.26f, Deep)
                .Build(name + "/head"),
            InfantryParts.Arm(name + "/arm", Deep),
            InfantryParts.Leg(name + "/leg", UnitPalette.Cloth),
            InfantryParts.Rifle(1.0f, UnitPalette.DarkMetal, 0.06f)
                .Box(new Vector3(0, 0.08f, 0.2f), new Vector3(0.05f, 0.06f, 0.24f), Gold)
                .Build(name + "/rifle"),
            weaponAt: new Vector3(0.04f, 0.28f, 0.1f),
            muzzleAt: new Vector3(0, 0, 0.86f));
        return InfantryRig.Build(name, InfantryStyle.Shooter, meshes, [], [], 1.45f);
    }

    /// <summary>The thunder mecha: a walking machine with a cockpit and a shoulder cannon.</summary>
    public static FigureBody Hero005()
    {
        const string name = "Hero005";
        // The torso is a plain box that ends at 0.49, close to the neck pivot at 0.5, so the
        // common skeleton still fits. The weapon's crossbar is 0.1 thick and centred at 0.54,
        // which rests its underside on that top. The barrel sits off centre at x = 0.22, and the
        // muzzle must carry the same x or shots would leave beside it.
        var meshes = Baked(
            new PartBuilder()
                .Box(new Vector3(0, 0.26f, 0), new Vector3(0.58f, 0.46f, 0.38f), Blue, top: Gold)
                .Box(new Vector3(0, 0.3f, 0.19f), new Vector3(0.3f, 0.16f, 0.04f), UnitPalette.Lens)
                .Build(name + "/torso"),
            new PartBuilder()
                .Box(new Vector3(0, 0.06f, 0), new Vector3(0.22f, 0.12f, 0.22f), UnitPalette.Metal)
                .Box(new Vector3(0, 0.07f, 0.11f), new Vector3(0.16f, 0.04f, 0.02f), UnitPalette.Lens)
                .Build(name + "/head"),
            InfantryParts.Arm(name + "/arm", UnitPalette.Metal, 0.16f),
            InfantryParts.Leg(name + "/leg", UnitPalette.DarkMetal, 0.21f),
            new PartBuilder()
                .Box(new Vector3(0, 0, 0.05f), new Vector3(0.62f, 0.1f, 0.16f), Deep)
                .Prism(new Vector3(0.22f, 0, 0.1f), new Vector3(0.22f, 0, 0.6f), 0.06f, 6, UnitPalette.Metal, Gold)
                .Build(name + "/cannon"),
            weaponAt: new Vector3(0, 0.54f, 0.02f),
            muzzleAt: new Vector3(0.22f, 0, 0.62f));
        // The crossbar and the barrel are one weapon mesh, so the whole mount recoils together.
        // The height is lower than the other heroes' because this head rises only 0.12 above the
        // neck: 0.6 + 0.5 + 0.12 = 1.22.
        return InfantryRig.Build(name, InfantryStyle.Shooter, meshes, [], [], 1.3f);
    }

    /// <summary>A hero's meshes: every part keeps its own colours.</summary>
    private static InfantryMeshes Baked(Mesh torso, Mesh head, Mesh arm, Mesh leg, Mesh weapon, Vector3 weaponAt, Vector3 muzzleAt) =>
        new(torso, head, arm, leg, weapon, weaponAt, muzzleAt, TorsoPaint: PartPaint.Figure);
}
