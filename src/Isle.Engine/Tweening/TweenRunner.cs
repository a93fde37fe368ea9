/*
 * Builds tweens that move, scale, rotate or fade a target or feed a setter, and advances them from
 * one shared list. Each factory method wraps its start-value read in a closure that the tween runs
 * once its delay is over, and gets back the setter to call with eased progress. Update must be
 * called once per frame; it ticks the active tweens, then drops the finished ones.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Timing;

namespace Isle.Engine.Tweening;

/// <summary>Anything with an opacity that a fade tween can drive.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}

/// <summary>Creates and advances tweens once per frame.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();

    /// <summary>
    /// Filters by IsActive because a killed tween stays listed until the next Update removes it.
    /// </summary>
    public int ActiveCount => _tweens.Count(t => t.IsActive);

    public Tween Move(Transform transform, Vector3 to, float duration, bool local = false) =>
        Add(new Tween(transform, duration, () =>
        {
            var from = local ? transform.LocalPosition : transform.Position;
            return t =>
            {
                var p = Vector3.Lerp(from, to, t);
                // A world move goes through the parent's current matrix on each tick, so the path
                // holds in world space even if the parent moves.
                if (local) transform.LocalPosition = p;
                else transform.Position = p;
            };
        }));

    public Tween Scale(Transform transform, Vector3 to, float duration) =>
        Add(new Tween(transform, duration, () =>
        {
            var from = transform.LocalScale;
            return t => transform.LocalScale = Vector3.Lerp(from, to, t);
        }));

    public Tween Rotate(Transform transform, Quaternion to, float duration) =>
        Add(new Tween(transform, duration, () =>
        {
            var from = transform.LocalRotation;
            return t => transform.LocalRotation = Quaternion.Slerp(from, to, t);
        }));

    public Tween Fade(IFadeable target, float to, float duration) =>
        Add(new Tween(target, duration, () =>
        {
            var from = target.Alpha;
            return t => target.Alpha = from + (to - from) * t;
        }));

    /// <summary>
    /// With no target, Kill cannot find this tween unless SetTarget gives it one.
    /// </summary>
    public Tween Value(float from, float to, float duration, Action<float> setter) =>
        Add(new Tween(null, duration, () => t => setter(from + (to - from) * t)));

    public Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> setter) =>
        Add(new Tween(null, duration, () => t => setter(Vector3.Lerp(from, to, t))));

    /// <summary>Kills every tween of <paramref name="target"/>; returns how many were running.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        // Iterates a copy, since completing a tween runs callbacks that may add tweens to the
        // list.
        foreach (var tween in _tweens.ToArray())
        {
            if (!tween.IsActive || !ReferenceEquals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public void KillAll() => _tweens.Clear();

    public void Update(GameTime time)
    {
        // The count is taken up front, so a tween added by a callback during this pass gets its
        // first tick next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive) continue;
            if (IsTargetGone(tween.Target))
            {
                tween.Kill();
                continue;
            }
            tween.Tick(tween.IgnoreTimeScale ? time.UnscaledDeltaTime : time.DeltaTime);
        }
        // Removal waits until the loop ends so that indexes stay valid.
        _tweens.RemoveAll(t => !t.IsActive);
    }

    private Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    private static bool IsTargetGone(object? target) => target switch
    {
        Transform t => t.GameObject.IsDestroyed,
        Component c => c.IsDestroyed,
        GameObject g => g.IsDestroyed,
        _ => false,
    };
}
