using System.Numerics;
using Isle.Engine.Effects;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Content.Effects;

/// <summary>
/// What a projectile leaves where it lands: a spray of sparks for rounds and beams, a burst of fire
/// with smoke for shells and rockets. Each plays once and then removes itself.
/// </summary>
internal static class HitEffects
{
    private const float Lifetime = 0.8f;

    public static GameObject Sparks(string name, Color color)
    {
        var root = Root(name);
        var sparks = Emitter(root, "Sparks");
        sparks.Burst = 8;
        sparks.Lifetime = 0.25f;
        sparks.StartSpeed = 3.5f;
        sparks.SpreadAngle = 75f;
        sparks.Gravity = new Vector3(0, -6f, 0);
        sparks.StartSize = 0.12f;
        sparks.EndSize = 0.03f;
        sparks.StartColor = color;
        sparks.EndColor = color.WithAlpha(0);
        return root;
    }

    /// <summary>A fireball burst of <paramref name="size"/> (1 for a tank shell) with grey smoke rising from it.</summary>
    public static GameObject Explosion(string name, Color fire, float size)
    {
        var root = Root(name);
        var flames = Emitter(root, "Fire");
        flames.Burst = (int)(14 * size);
        flames.Lifetime = 0.35f;
        flames.StartSpeed = 3.2f * size;
        flames.SpreadAngle = 80f;
        flames.Gravity = new Vector3(0, -2f, 0);
        flames.StartSize = 0.3f * size;
        flames.EndSize = 0.08f * size;
        flames.StartColor = fire;
        flames.EndColor = Color.FromHex("#FF3010").WithAlpha(0);
        var smoke = Emitter(root, "Smoke");
        smoke.Burst = (int)(6 * size);
        smoke.Lifetime = 0.7f;
        smoke.StartSpeed = 1.2f * size;
        smoke.SpreadAngle = 35f;
        smoke.Gravity = new Vector3(0, 1.5f, 0);
        smoke.StartSize = 0.25f * size;
        smoke.EndSize = 0.45f * size;
        smoke.StartColor = Color.FromHex("#5A5A5A").WithAlpha(0.8f);
        smoke.EndColor = Color.FromHex("#9A9A9A").WithAlpha(0);
        return root;
    }

    private static GameObject Root(string name)
    {
        var root = new GameObject(name);
        root.AddComponent<DestorySelf>().Delay = Lifetime;
        return root;
    }

    private static ParticleEffect Emitter(GameObject root, string name)
    {
        var emitter = new GameObject(name);
        emitter.Transform.SetParent(root.Transform, worldPositionStays: false);
        return emitter.AddComponent<ParticleEffect>();
    }
}
