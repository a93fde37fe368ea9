using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// A projectile in flight from a muzzle to a target's hit point: straight, or along a ballistic arc.
/// It only shows the shot; the attacking unit deals the damage after <see cref="bulletMoveTime"/>,
/// the same time the flight takes. On arrival it leaves its hit effect at the end point and removes
/// itself: back to the <see cref="ShotPool"/> when it came from the factory, destroyed otherwise;
/// a pooled projectile's hit effect goes back to the pool too when it has played. The template sets the public values; <see cref="SetPos"/> starts the flight.
/// </summary>
public class BulletBase : Behaviour
{
    public Vector3 startPos;
    public Vector3 endPos;

    /// <summary>Unit direction of a straight flight.</summary>
    public Vector3 moveDir;

    /// <summary>Template of the effect left at the end point on arrival; none leaves nothing.</summary>
    public GameObject? bulletEffect;

    /// <summary>World units per second.</summary>
    public float speed;

    /// <summary>The projectile has arrived once it is this close to the end point.</summary>
    public float hole = 0.02f;

    public BulletType bulletType;

    /// <summary>How far an arc rises above the higher of its end points.</summary>
    public float height = 16f;

    /// <summary>Gravity of an arc; worked out when the flight starts.</summary>
    public float gravity = -9.8f;

    public ParabolaPath? path;

    /// <summary>Seconds the flight takes, worked out when it starts.</summary>
    public float bulletMoveTime;

    /// <summary>The pool kind (its name) of a projectile made by the factory; null for one made otherwise.</summary>
    internal string? pooledAs;

    private bool _flying;

    /// <summary>Puts the projectile at <paramref name="start"/> and starts its flight to <paramref name="end"/> (world points).</summary>
    public void SetPos(Vector3 start, Vector3 end)
    {
        startPos = start;
        endPos = end;
        Transform.Position = start;
        var distance = Vector3.Distance(start, end);
        switch (bulletType)
        {
            case BulletType.Linear:
                moveDir = Vector3.Normalize(end - start);
                Transform.Rotation = Transform.LookRotation(moveDir, Vector3.UnitY);
                bulletMoveTime = distance / speed;
                break;
            case BulletType.Parabola:
                var half = distance / speed * 0.5f;
                gravity = -2 * height / half / half;
                path = new ParabolaPath(start, end, height, gravity) { isClampStartEnd = true };
                Transform.LookAt(path.GetPosition(path.time + Runtime.Time.DeltaTime));
                bulletMoveTime = 2 * half;
                break;
            default:
                return;
        }
        _flying = true;
    }

    public float GetBulletMoveTime() => bulletMoveTime;

    protected override void Update()
    {
        if (!_flying) return;
        if (bulletType == BulletType.Linear) FlyStraight(Runtime.Time.DeltaTime);
        else if (bulletType == BulletType.Parabola) FlyArc(Runtime.Time.DeltaTime);
    }

    // Arrival is tested before the step: a projectile that has gone past its end, or is within
    // the tolerance of it, lands this frame.
    private void FlyStraight(float deltaTime)
    {
        var position = Transform.Position;
        if (Vector3.Dot(endPos - startPos, endPos - position) < 0 || Vector3.Distance(position, endPos) <= hole)
        {
            Arrive();
            return;
        }
        Transform.Position = position + moveDir * speed * deltaTime;
    }

    private void FlyArc(float deltaTime)
    {
        var arc = path!;
        arc.time += deltaTime;
        Transform.Position = arc.position;
        Transform.LookAt(arc.GetPosition(arc.time + deltaTime));
        if (arc.time >= arc.totalTime || Vector3.Distance(arc.position, endPos) <= hole) Arrive();
    }

    private void Arrive()
    {
        _flying = false;
        if (bulletEffect != null) LeaveHitEffect(bulletEffect);
        if (pooledAs != null) ShotPool.Instance.Put(pooledAs, GameObject);
        else GameObject.Destroy(GameObject);
    }

    private void LeaveHitEffect(GameObject template)
    {
        var pool = ShotPool.Instance;
        var effect = pooledAs == null ? null : pool.Take(template);
        if (effect == null)
        {
            effect = GameObject.Instantiate(template, Transform.Parent);
            if (pooledAs != null && effect.GetComponent<DestorySelf>() is { } ending) ending.Recycle = done => pool.Put(template, done);
        }
        else
        {
            effect.Transform.SetParent(Transform.Parent);
        }
        effect.Transform.Position = endPos;
    }
}
