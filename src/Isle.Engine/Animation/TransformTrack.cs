using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Animation;

internal enum TransformProperty
{
    Position,
    Rotation,
    Scale,
}

/// <summary>
/// Drives a local position, rotation or scale. Rotation keys are Euler degrees blended as
/// numbers, so a key at 0 and one at 360 make a full turn (a spinning rotor needs two keys).
/// </summary>
internal sealed class TransformTrack(string path, TransformProperty property, KeyCurve<Vector3> curve) : AnimationTrack(path)
{
    public override void Apply(Transform target, float time, in PoseValue from, float weight)
    {
        var value = curve.Sample(time);
        var fading = weight < 1f;
        switch (property)
        {
            case TransformProperty.Position:
                target.LocalPosition = fading ? Vector3.Lerp(from.Vector, value, weight) : value;
                break;
            case TransformProperty.Scale:
                target.LocalScale = fading ? Vector3.Lerp(from.Vector, value, weight) : value;
                break;
            default:
                var rotation = EulerAngles.ToQuaternion(value);
                target.LocalRotation = fading ? Quaternion.Slerp(from.Rotation, rotation, weight) : rotation;
                break;
        }
    }

    public override PoseValue Capture(Transform target) => property switch
    {
        TransformProperty.Position => new PoseValue(target.LocalPosition, Quaternion.Identity),
        TransformProperty.Scale => new PoseValue(target.LocalScale, Quaternion.Identity),
        _ => new PoseValue(Vector3.Zero, target.LocalRotation),
    };
}
