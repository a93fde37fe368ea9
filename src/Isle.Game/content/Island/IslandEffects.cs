/*
 * Builds the three placement effects and registers a factory for each under the path its users
 * load. Each factory starts from a root with one unlit mesh, adds an IslandEffectMotion that
 * scales and fades it, and, for the two side effects, hangs a particle emitter beneath it. The
 * motion owns the lifetime: when it destroys the root, the emitter goes too, so particle times
 * have to fit within the motion's duration.
 */
using System.Numerics;
using Isle.Engine.Effects;
using Isle.Engine.Rendering;
using Isle.Engine.Resources;
using Isle.Engine.Scene;
using Isle.Game.Island;

namespace Isle.Game.Content.Island;

/// <summary>
/// The placement effects: the correct-position glow that pulses on a cell while a block hovers at
/// its right place, the splash along a dropped block's open sides, and the sparkle along the
/// finished island's shore. The side effects are drawn along a tile's bottom (+z) side; the tile
/// turns each one to its side. Each plays out and then removes itself.
/// </summary>
internal static class IslandEffects
{
    public static void Register(ResourceStore resources)
    {
        resources.RegisterTemplate(IslandMateralTools.correctPosPath, CorrectPos);
        resources.RegisterTemplate(IslandItem.dropDownEffectPath, DropDown);
        resources.RegisterTemplate(IslandItem.completeEffectPath, Complete);
    }

    /// <summary>
    /// With Pulse set the motion never destroys the object, so the glow lasts until its user
    /// removes it. Over 0.9 seconds the scale goes from 1 to 1.12 and back, taking the ring's outer
    /// radius from 0.9 to about 1.01, roughly half a cell.
    /// </summary>
    private static GameObject CorrectPos()
    {
        var root = Effect("correctPos", IslandMarkerMeshes.Ring("island/correct", 0.55f, 0.9f, 16, Color.White), Color.FromHex("#7CFFB0").WithAlpha(0.8f));
        var motion = root.AddComponent<IslandEffectMotion>();
        motion.Duration = 0.9f;
        motion.GrowTo = 1.12f;
        motion.Pulse = true;
        return root;
    }

    /// <summary>
    /// Scaling works from the tile's centre, so growing also pushes the puffs outward: their row at
    /// z 1.096 ends near 1.64, having risen 0.24.
    /// </summary>
    private static GameObject DropDown()
    {
        var root = Effect("dropDownEffect", IslandMarkerMeshes.PuffRow("island/splash", 3, 0.32f, Color.White), new Color(1f, 1f, 1f, 0.8f));
        var motion = root.AddComponent<IslandEffectMotion>();
        motion.Duration = 0.6f;
        motion.GrowTo = 1.5f;
        motion.Rise = 0.4f;
        var splash = Particles(root, "Splash", new Vector3(0, 0, IslandLook.CellSize / 2));
        splash.Burst = 14;
        // Shorter than the motion's 0.6 seconds, so droplets burst at the start fade out before
        // the root is destroyed.
        splash.Lifetime = 0.45f;
        splash.StartSpeed = 3.2f;
        splash.SpreadAngle = 40f;
        splash.Gravity = new Vector3(0, -10f, 0);
        splash.StartSize = 0.2f;
        splash.StartColor = Color.White.WithAlpha(0.9f);
        splash.EndColor = Color.FromHex("#BFEFFF").WithAlpha(0);
        return root;
    }

    private static GameObject Complete()
    {
        var root = Effect("completeEffect", IslandMarkerMeshes.PuffRow("island/sparkle", 4, 0.16f, Color.White), Color.FromHex("#FFE680").WithAlpha(0.9f));
        var motion = root.AddComponent<IslandEffectMotion>();
        motion.Duration = 1.2f;
        motion.GrowTo = 1.3f;
        motion.Rise = 1.2f;
        var sparkle = Particles(root, "Sparkle", new Vector3(0, 0.2f, IslandLook.CellSize / 2));
        sparkle.Burst = 8;
        sparkle.EmissionRate = 10f;
        // Emission of 0.5 seconds plus a lifetime of 0.7 equals the motion's 1.2, so the last
        // sparkles end as the root goes; lengthen one only together with the motion.
        sparkle.Duration = 0.5f;
        sparkle.Lifetime = 0.7f;
        sparkle.StartSpeed = 2.4f;
        sparkle.SpreadAngle = 25f;
        sparkle.Gravity = new Vector3(0, -1f, 0);
        sparkle.StartSize = 0.16f;
        sparkle.StartColor = Color.FromHex("#FFF3A0");
        sparkle.EndColor = Color.FromHex("#FFD040").WithAlpha(0);
        return root;
    }

    /// <summary>
    /// Returns the emitter unconfigured for the caller to fill in. As a child of the root it
    /// follows the root's scale and rise.
    /// </summary>
    private static ParticleEffect Particles(GameObject root, string name, Vector3 position)
    {
        var emitter = new GameObject(name);
        emitter.Transform.SetParent(root.Transform, worldPositionStays: false);
        emitter.Transform.LocalPosition = position;
        return emitter.AddComponent<ParticleEffect>();
    }

    private static GameObject Effect(string name, Mesh mesh, Color color)
    {
        var root = new GameObject(name);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material($"island/{name}", color) { Unlit = true };
        root.Transform.LocalPosition = Vector3.Zero;
        return root;
    }
}
