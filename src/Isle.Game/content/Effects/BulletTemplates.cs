using System.Numerics;
using Isle.Engine.Effects;
using Isle.Engine.Rendering;
using Isle.Engine.Resources;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Content.Units;

namespace Isle.Game.Content.Effects;

/// <summary>
/// The projectile templates, one under "prefab/Effect/" for each projectile the unit figures fire
/// (<see cref="UnitBulletNames"/>): their class, flight kind, speed, arc height, look and hit
/// effect. Rounds and rockets fly straight and fast; shells and fireballs are lobbed on arcs a
/// little above the units, slow enough to follow with the eye.
/// </summary>
internal static class BulletTemplates
{
    public static void Register(ResourceStore resources)
    {
        Add<Soldier001Bullet>(resources, UnitBulletNames.RifleBullet, BulletType.Linear, speed: 36f,
            ProjectileMeshes.Tracer("bullet/rifle", 0.45f, 0.06f, Color.White), Glowing("#FFE36B"),
            () => HitEffects.Sparks("hit/rifle", Color.FromHex("#FFE36B")));
        Add<BulletBase>(resources, UnitBulletNames.SniperBullet, BulletType.Linear, speed: 60f,
            ProjectileMeshes.Tracer("bullet/sniper", 0.9f, 0.05f, Color.White), Glowing("#E8F4FF"),
            () => HitEffects.Sparks("hit/sniper", Color.FromHex("#D8ECFF")));
        Add<BulletBase>(resources, UnitBulletNames.Rocket, BulletType.Linear, speed: 18f,
            ProjectileMeshes.Rocket("bullet/rocket", 0.5f, Color.FromHex("#6B7A55"), Color.FromHex("#D8413A")), Solid("#FFFFFF"),
            () => HitEffects.Explosion("hit/rocket", Color.FromHex("#FFB030"), 1f), trail: Color.FromHex("#C8C8C8"));
        Add<ParabolaBullet>(resources, UnitBulletNames.TankShell, BulletType.Parabola, speed: 14f,
            ProjectileMeshes.Shell("bullet/shell", 0.14f, Color.White), Solid("#3A3A3A"),
            () => HitEffects.Explosion("hit/shell", Color.FromHex("#FFC040"), 1.2f), height: 2.5f);
        Add<ParabolaBullet>(resources, UnitBulletNames.FireBall, BulletType.Parabola, speed: 13f,
            ProjectileMeshes.Shell("bullet/fireball", 0.2f, Color.White), Glowing("#FF7A1A"),
            () => HitEffects.Explosion("hit/fireball", Color.FromHex("#FF8A20"), 1.2f), height: 1.8f, trail: Color.FromHex("#FF5A10"));
    }

    private static void Add<TBullet>(ResourceStore resources, string name, BulletType flight, float speed, Mesh mesh, Material material,
        Func<GameObject> hitEffect, float height = 0f, Color? trail = null) where TBullet : BulletBase, new()
    {
        resources.RegisterTemplate(BulletFactory.solderBulletPrefabPathBase + name, () =>
        {
            var root = new GameObject(name);
            var renderer = root.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            var bullet = root.AddComponent<TBullet>();
            bullet.bulletType = flight;
            bullet.speed = speed;
            if (height > 0) bullet.height = height;
            bullet.bulletEffect = hitEffect();
            if (trail is { } smoke) AddTrail(root, smoke);
            return root;
        });
    }

    // A light stream of puffs left behind in the air as the projectile flies.
    private static void AddTrail(GameObject root, Color color)
    {
        var emitter = new GameObject("Trail");
        emitter.Transform.SetParent(root.Transform, worldPositionStays: false);
        emitter.Transform.LocalPosition = new Vector3(0, 0, -0.3f);
        var trail = emitter.AddComponent<ParticleEffect>();
        trail.Burst = 0;
        trail.EmissionRate = 30f;
        trail.Looping = true;
        trail.Lifetime = 0.3f;
        trail.StartSpeed = 0.3f;
        trail.SpreadAngle = 180f;
        trail.Gravity = Vector3.Zero;
        trail.StartSize = 0.12f;
        trail.EndSize = 0.25f;
        trail.StartColor = color.WithAlpha(0.7f);
        trail.EndColor = color.WithAlpha(0);
    }

    // Unlit, so that tracers and fireballs keep their full colour whatever the light.
    private static Material Glowing(string hex) => new("bullet/" + hex, Color.FromHex(hex)) { Unlit = true };

    private static Material Solid(string hex) => new("bullet/" + hex, Color.FromHex(hex));
}
