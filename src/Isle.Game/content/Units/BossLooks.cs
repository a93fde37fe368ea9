/*
 * Builds two boss figures from coloured primitive shapes. Each method bakes its meshes under its
 * own name prefix, gathers them with the weapon and muzzle offsets in an InfantryMeshes, and gives
 * that to InfantryRig.Build, which adds the skeleton and the clips of the chosen style. The torso
 * would take the side material by default, so both methods set PartPaint.Figure and pass an empty
 * side renderer list.
 */
using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Game.Content.Units;

/// <summary>The bosses of the boss islands, in dark red and black: they are always the enemy.</summary>
internal static class BossLooks
{
    private static readonly Color Red = UnitPalette.BossRed;
    private static readonly Color Dark = UnitPalette.BossDark;
    private static readonly Color Stone = UnitPalette.BossStone;

    /// <summary>The armoured boss: a horned helmet and a cannon held at the hip.</summary>
    public static FigureBody Enemy001()
    {
        const string name = "enemy001";
        // 0.5 radians is about 29 degrees. The other horn takes the inverse turn at the mirrored
        // X, which keeps the pair symmetrical.
        var horn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        // The muzzle is a child of the weapon, so its offset is measured from the cannon's pivot:
        // 0.72 is 0.02 past the barrel's end at 0.7.
        var meshes = new InfantryMeshes(
            InfantryParts.Torso(Red, 1.1f).Box(new Vector3(0, 0.3f, 0.12f), new Vector3(0.34f, 0.3f, 0.06f), Dark).Build(name + "/torso"),
            new PartBuilder()
                .Box(new Vector3(0, 0.14f, 0), new Vector3(0.27f, 0.28f, 0.27f), Dark)
                .Frustum(new Vector3(0.18f, 0.3f, 0), new Vector2(0.08f, 0.08f), new Vector2(0.01f, 0.01f), 0.2f, UnitPalette.Gold, horn)
                .Frustum(new Vector3(-0.18f, 0.3f, 0), new Vector2(0.08f, 0.08f), new Vector2(0.01f, 0.01f), 0.2f, UnitPalette.Gold, Quaternion.Inverse(horn))
                .Build(name + "/head"),
            InfantryParts.Arm(name + "/arm", Dark, 0.14f),
            InfantryParts.Leg(name + "/leg", Dark, 0.19f),
            new PartBuilder()
                .Box(new Vector3(0, 0, 0.1f), new Vector3(0.18f, 0.2f, 0.36f), Dark)
                .Prism(new Vector3(0, 0, 0.26f), new Vector3(0, 0, 0.7f), 0.09f, 6, UnitPalette.Metal, UnitPalette.Ember)
                .Build(name + "/cannon"),
            WeaponAt: new Vector3(0.05f, 0.26f, 0.14f),
            MuzzleAt: new Vector3(0, 0, 0.72f),
            TorsoPaint: PartPaint.Figure);
        return InfantryRig.Build(name, InfantryStyle.Shooter, meshes, [], [], 1.5f);
    }

    /// <summary>The colossus: a hulking stone figure with a glowing core and great fists.</summary>
    public static FigureBody Enemy002()
    {
        const string name = "enemy002";
        // One mesh serves both hands: as the weapon on the right and as an extra part on the left.
        var fist = new PartBuilder().Box(new Vector3(0, 0, 0.04f), new Vector3(0.24f, 0.24f, 0.24f), Dark).Build(name + "/fist");
        var meshes = new InfantryMeshes(
            InfantryParts.Torso(Stone, 1.2f).Box(new Vector3(0, 0.3f, 0.15f), new Vector3(0.2f, 0.2f, 0.04f), UnitPalette.Ember).Build(name + "/torso"),
            new PartBuilder()
                .Box(new Vector3(0, 0.11f, 0), new Vector3(0.26f, 0.22f, 0.24f), Stone)
                .Box(new Vector3(0, 0.13f, 0.12f), new Vector3(0.18f, 0.04f, 0.02f), UnitPalette.Ember)
                .Build(name + "/head"),
            InfantryParts.Arm(name + "/arm", Stone, 0.17f),
            InfantryParts.Leg(name + "/leg", Stone, 0.2f),
            fist,
            WeaponAt: new Vector3(0, -0.44f, 0),
            MuzzleAt: new Vector3(0, 0, 0.18f),
            TorsoPaint: PartPaint.Figure);
        // The striker rig hangs a weapon only from the right arm, so the left fist is added here
        // at the same offset, just past the arm's end at -0.42.
        FigurePart[] extras = [new(InfantryRig.ArmL + "/Fist", new Vector3(0, -0.44f, 0), fist)];
        return InfantryRig.Build(name, InfantryStyle.Striker, meshes, extras, [], 1.5f);
    }
}
