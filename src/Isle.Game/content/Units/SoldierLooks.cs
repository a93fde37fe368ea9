/*
 * Models six figures in code from coloured boxes and prisms, one method for each kind. A method
 * builds its meshes, prefixes their names with the figure's own name, and hands them with
 * attachment points to a rig, which returns the finished FigureBody: InfantryRig for the four on
 * foot, TankRig for the tank, DroneRig for the drone. Sizes and offsets are local to the part they
 * belong to, with +Z as the front. Nothing is cached, so each call makes new meshes; UnitCatalog
 * holds the methods as delegates and they run only when a template needs a body.
 */
using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Game.Content.Units;

/// <summary>
/// The six soldier kinds, which the player recruits and the monsters share. Their side parts are
/// white under the side material, so one figure serves the blue, red and grey sides.
/// </summary>
internal static class SoldierLooks
{
    /// <summary>
    /// A mesh painted with this goes on a part marked PartPaint.Side, as the tank's hull, the
    /// launcher and the shield are; the colour and the paint have to be changed together.
    /// </summary>
    private static readonly Color Side = UnitPalette.SideBase;
    private static readonly Color Trim = UnitPalette.SideTrim;
    /// <summary>
    /// Shared by the sniper's full and simple heads, so the two keep the same colour.
    /// </summary>
    private static readonly Color Hood = Color.FromHex("#4E6B3A");

    /// <summary>The rifleman: helmet, backpack, rifle. Its torso (second renderer) shows the side.</summary>
    public static FigureBody Soldier001()
    {
        const string name = "Soldier001";
        // The torso builder is made twice because Box adds to the builder it is called on: the
        // first gets the backpack, at z -0.24 to -0.12 behind the body, while the simple torso
        // stays bare.
        var meshes = new InfantryMeshes(
            InfantryParts.Torso(Side).Box(new Vector3(0, 0.3f, -0.18f), new Vector3(0.3f, 0.32f, 0.12f), Trim).Build(name + "/torso"),
            InfantryParts.Head(UnitPalette.Skin, UnitPalette.Helmet).Build(name + "/head"),
            InfantryParts.Arm(name + "/arm", UnitPalette.Cloth),
            InfantryParts.Leg(name + "/leg", UnitPalette.Cloth),
            InfantryParts.Rifle(0.62f, UnitPalette.DarkMetal).Build(name + "/rifle"),
            WeaponAt: new Vector3(0.04f, 0.28f, 0.14f),
            MuzzleAt: new Vector3(0, 0, 0.58f),
            SimpleTorso: InfantryParts.Torso(Side).Build(name + "/torso/simple"),
            SimpleHead: InfantryParts.SimpleHead(name + "/head/simple", UnitPalette.Skin, UnitPalette.Helmet));
        // The order of this list matters: the torso comes second here, whereas the other three
        // infantry kinds list it first.
        return InfantryRig.Build(name, InfantryStyle.Shooter, meshes, [], [InfantryRig.Head, InfantryRig.Torso], 1.45f);
    }

    /// <summary>The amphibious tank: its hull and turret (first renderer) show the side.</summary>
    public static FigureBody Soldier002()
    {
        const string name = "Soldier002";
        // Heights are relative to the hull's centre. The hull box ends at 0.28 / 2 = 0.14, exactly
        // where the turret starts (0.24 - 0.1). The turret's roof is at 0.34 and the hatch starts
        // at 0.335, sunk slightly so that no gap shows. Moving one of them means moving those
        // above it.
        var hull = new PartBuilder()
            .Box(Vector3.Zero, new Vector3(0.72f, 0.28f, 1.05f), Side, top: Trim)
            .Frustum(new Vector3(0, 0.24f, -0.04f), new Vector2(0.48f, 0.54f), new Vector2(0.38f, 0.42f), 0.2f, Side)
            .Box(new Vector3(0.1f, 0.36f, -0.12f), new Vector3(0.13f, 0.05f, 0.13f), Trim)
            .Build(name + "/hull");
        // Tracks are measured from the ground, not from the hull: they span y 0.02 to 0.28. Their
        // inner faces at x 0.31 reach under the hull's edge at 0.36, which closes the gap between
        // them.
        var tracks = new PartBuilder()
            .Box(new Vector3(0.4f, 0.15f, 0), new Vector3(0.18f, 0.26f, 1.12f), UnitPalette.DarkMetal)
            .Box(new Vector3(-0.4f, 0.15f, 0), new Vector3(0.18f, 0.26f, 1.12f), UnitPalette.DarkMetal)
            .Build(name + "/tracks");
        // The barrel starts at its own origin and runs along +Z, so that recoil is a plain shift
        // in z and a turn pivots at its base.
        var barrel = new PartBuilder().Prism(Vector3.Zero, new Vector3(0, 0, 0.62f), 0.05f, 6, UnitPalette.Metal).Build(name + "/barrel");
        // The mount at z 0.16 lies just inside the turret's sloping front, about 0.197 at that
        // height, which hides the barrel's rear cap. The muzzle distance 0.64 is 0.02 past the
        // barrel's tip at 0.62.
        return TankRig.Build(name, hull, tracks, barrel, new Vector3(0, 0.25f, 0.16f), 0.64f, 0.8f);
    }

    /// <summary>The sniper: hood and a long scoped rifle. Its torso (first renderer) shows the side.</summary>
    public static FigureBody Soldier003()
    {
        const string name = "Soldier003";
        // The skin box reaches z 0.11 and the hood only 0.10, so the face stands 0.01 proud of the
        // hood, which covers it on the other sides and above. The simple head's top of 0.29 equals
        // the hood's upper edge, 0.19 + 0.1; change both together.
        var meshes = new InfantryMeshes(
            InfantryParts.Torso(Side).Box(new Vector3(0, 0.12f, 0), new Vector3(0.44f, 0.07f, 0.27f), Trim).Build(name + "/torso"),
            new PartBuilder()
                .Box(new Vector3(0, 0.12f, 0), new Vector3(0.22f, 0.24f, 0.22f), UnitPalette.Skin)
                .Box(new Vector3(0, 0.19f, -0.03f), new Vector3(0.28f, 0.2f, 0.26f), Hood)
                .Build(name + "/head"),
            InfantryParts.Arm(name + "/arm", UnitPalette.Cloth),
            InfantryParts.Leg(name + "/leg", UnitPalette.Cloth),
            InfantryParts.Rifle(0.95f, UnitPalette.DarkMetal, 0.06f)
                .Box(new Vector3(0, 0.08f, 0.2f), new Vector3(0.05f, 0.06f, 0.22f), UnitPalette.Metal)
                .Build(name + "/rifle"),
            WeaponAt: new Vector3(0.04f, 0.28f, 0.1f),
            MuzzleAt: new Vector3(0, 0, 0.82f),
            SimpleTorso: InfantryParts.Torso(Side).Build(name + "/torso/simple"),
            SimpleHead: InfantryParts.SimpleHead(name + "/head/simple", UnitPalette.Skin, Hood, top: 0.29f));
        return InfantryRig.Build(name, InfantryStyle.Shooter, meshes, [], [InfantryRig.Torso, InfantryRig.Head], 1.45f);
    }

    /// <summary>The rocketeer: a launcher tube on the right shoulder. Torso and launcher show the side.</summary>
    public static FigureBody Soldier004()
    {
        const string name = "Soldier004";
        // The tube runs from z -0.35 to 0.45 around the weapon's origin, so it sticks out behind
        // the shoulder as well as in front, and the muzzle at 0.47 sits 0.02 ahead of its mouth.
        // WeaponPaint is set because the tube is in the side colour, unlike the rifles.
        var meshes = new InfantryMeshes(
            InfantryParts.Torso(Side).Box(new Vector3(0, 0.44f, 0), new Vector3(0.5f, 0.08f, 0.24f), Trim).Build(name + "/torso"),
            InfantryParts.Head(UnitPalette.Skin, UnitPalette.DarkMetal).Build(name + "/head"),
            InfantryParts.Arm(name + "/arm", UnitPalette.Cloth),
            InfantryParts.Leg(name + "/leg", UnitPalette.Cloth),
            new PartBuilder().Prism(new Vector3(0, 0, -0.35f), new Vector3(0, 0, 0.45f), 0.09f, 6, Side, Trim).Build(name + "/launcher"),
            WeaponAt: new Vector3(0.2f, 0.55f, 0),
            MuzzleAt: new Vector3(0, 0, 0.47f),
            WeaponPaint: PartPaint.Side,
            SimpleTorso: InfantryParts.Torso(Side).Build(name + "/torso/simple"),
            SimpleHead: InfantryParts.SimpleHead(name + "/head/simple", UnitPalette.Skin, UnitPalette.DarkMetal));
        // WeaponPath is given the same style as Build, since the weapon's path depends on it; a
        // different style here could name a part the rig lacks.
        return InfantryRig.Build(name, InfantryStyle.Shooter, meshes, [], [InfantryRig.Torso, InfantryRig.WeaponPath(InfantryStyle.Shooter)], 1.45f);
    }

    /// <summary>The shield guard: a big shield on the left arm and a baton. Torso and shield show the side.</summary>
    public static FigureBody Soldier005()
    {
        const string name = "Soldier005";
        // The path makes the shield a child of the left arm, so it follows the arm's motion. The
        // same string names the part and lists it as a renderer below.
        var shield = InfantryRig.ArmL + "/Shield";
        // No simple torso is passed here, only a simple head. The baton's muzzle point stays near
        // its tip (0.4 against 0.41), though UnitCatalog gives this model no projectile.
        var meshes = new InfantryMeshes(
            InfantryParts.Torso(Side, 1.08f).Box(new Vector3(0, 0.46f, 0), new Vector3(0.6f, 0.1f, 0.28f), Trim).Build(name + "/torso"),
            InfantryParts.Head(UnitPalette.Skin, UnitPalette.Metal).Build(name + "/head"),
            InfantryParts.Arm(name + "/arm", UnitPalette.Cloth, 0.12f),
            InfantryParts.Leg(name + "/leg", UnitPalette.Cloth, 0.17f),
            new PartBuilder().Box(new Vector3(0, 0, 0.2f), new Vector3(0.06f, 0.06f, 0.42f), UnitPalette.DarkMetal).Build(name + "/baton"),
            WeaponAt: new Vector3(0, -0.4f, 0.02f),
            MuzzleAt: new Vector3(0, 0, 0.4f),
            SimpleHead: InfantryParts.SimpleHead(name + "/head/simple", UnitPalette.Skin, UnitPalette.Metal));
        // The shield is thinnest along its local Y (0.06), so its broad face is the top one, and
        // that is the face that takes the trim colour.
        FigurePart[] extras =
        [
            new(shield, new Vector3(0.04f, -0.34f, 0.04f),
                new PartBuilder().Box(Vector3.Zero, new Vector3(0.46f, 0.06f, 0.62f), Side, top: Trim).Build(name + "/shield"), PartPaint.Side),
        ];
        return InfantryRig.Build(name, InfantryStyle.Striker, meshes, extras, [InfantryRig.Torso, shield], 1.45f);
    }

    /// <summary>The scout drone: a frame with four rotors and a gun below. The frame shows the side.</summary>
    public static FigureBody Soldier006()
    {
        const string name = "Soldier006";
        // An eighth of a turn about the vertical makes the two crossed bars below an X instead of
        // a plus. Each bar reaches 0.575 from the centre, which puts its tips near 0.41 in both x
        // and z.
        var arms = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4);
        var frame = new PartBuilder()
            .Box(Vector3.Zero, new Vector3(0.42f, 0.17f, 0.56f), Side)
            .Box(new Vector3(0, 0.04f, 0), new Vector3(1.15f, 0.06f, 0.08f), Trim, arms)
            .Box(new Vector3(0, 0.04f, 0), new Vector3(0.08f, 0.06f, 1.15f), Trim, arms)
            .Box(new Vector3(0, -0.13f, 0.18f), new Vector3(0.12f, 0.12f, 0.24f), UnitPalette.DarkMetal)
            .Build(name + "/frame");
        var rotor = new PartBuilder().Box(Vector3.Zero, new Vector3(0.5f, 0.02f, 0.07f), UnitPalette.DarkMetal).Build(name + "/rotor");
        // The muzzle is level with the gun box (y -0.13) and 0.02 ahead of its front face, 0.18 +
        // 0.12 = 0.30. Move it whenever the gun moves.
        return DroneRig.Build(name, frame, rotor, new Vector3(0, -0.13f, 0.32f), 1.2f);
    }
}
