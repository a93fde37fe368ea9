using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// Makes projectiles by name and tells how fast each kind flies. A projectile named N is the
/// template at "prefab/Effect/" followed by N; one that has landed is taken again from the
/// <see cref="ShotPool"/> before a new one is made. A speed is read from its template once and kept.
/// </summary>
public sealed class BulletFactory : SingletonBase<BulletFactory>
{
    public const string solderBulletPrefabPathBase = "prefab/Effect/";

    /// <summary>A speed that makes the damage of a shot without a projectile land at once.</summary>
    public const float UnknownBulletSpeed = float.MaxValue;

    private const string BadNameMessage = "子弹的名字错误：";

    public readonly Dictionary<string, float> bulletSpeeds = new();

    /// <summary>
    /// A new projectile under <paramref name="container"/>, flying from <paramref name="startPos"/> to
    /// <paramref name="endPos"/>; null for no name, and null (logged) when no such projectile exists.
    /// </summary>
    public BulletBase? CreateBullet(string? bulletName, Vector3 startPos, Vector3 endPos, Transform? container)
    {
        if (bulletName == null) return null;
        var bullet = ShotPool.Instance.Take(bulletName)?.GetComponent<BulletBase>() ?? LoadBullet(bulletName);
        if (bullet == null) return null;
        bullet.pooledAs = bulletName;
        bullet.Transform.SetParent(container);
        bullet.SetPos(startPos, endPos);
        return bullet;
    }

    /// <summary>The flight speed of the projectile <paramref name="bulletName"/>; an unknown name is logged each time and flies at once.</summary>
    public float BulletMoveSpeed(string bulletName)
    {
        if (bulletSpeeds.TryGetValue(bulletName, out var known)) return known;
        var bullet = LoadBullet(bulletName);
        if (bullet == null) return UnknownBulletSpeed;
        var speed = bullet.speed;
        bulletSpeeds[bulletName] = speed;
        GameObject.Destroy(bullet.GameObject);
        return speed;
    }

    private static BulletBase? LoadBullet(string bulletName)
    {
        var clone = ResourceLoadTools.Instance.Load<GameObject>(solderBulletPrefabPathBase + bulletName);
        var bullet = clone?.GetComponent<BulletBase>();
        if (bullet != null) return bullet;
        GameObject.Destroy(clone);
        Runtime.Log.Error(BadNameMessage + bulletName);
        return null;
    }
}
