using Isle.Engine.Scene;

namespace Isle.Engine.Animation;

/// <summary>
/// Drives any value through a setter given the target transform (a material colour, a
/// component's field). There is no getter to blend from, so a cross-fade switches these at once.
/// </summary>
internal sealed class SetterTrack<T>(string path, Action<Transform, T> setter, KeyCurve<T> curve) : AnimationTrack(path)
    where T : struct
{
    public override void Apply(Transform target, float time, in PoseValue from, float weight) => setter(target, curve.Sample(time));
}
