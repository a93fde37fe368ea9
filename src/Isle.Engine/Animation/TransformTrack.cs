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
/// A track that holds one rotation throughout (a part kept at rest) turns it into a quaternion once.
/// </summary>
internal sealed class TransformTrack : AnimationTrack
{
    private readonly TransformProperty _property;
    private readonly KeyCurve<Vector3> _curve;
    private readonly Quaternion? _steadyRotation;

    public TransformTrack(string path, TransformProperty property, KeyCurve<Vector3> curve) : base(path)
    {
        _property = property;
        _curve = curve;
        if (property == TransformProperty.Rotation && curve.IsSteady) _steadyRotation = EulerAngles.ToQuaternion(curve.Sample(0));
    }

    public override void Apply(Transform target, float time, in PoseValue from, float weight)
    {
        var fading = weight < 1f;
        switch (_property)
        {
            case TransformProperty.Position:
                var position = _curve.Sample(time);
                target.LocalPosition = fading ? Vector3.Lerp(from.Vector, position, weight) : position;
                break;
            case TransformProperty.Scale:
                var scale = _curve.Sample(time);
                target.LocalScale = fading ? Vector3.Lerp(from.Vector, scale, weight) : scale;
                break;
            default:
                var rotation = _steadyRotation ?? EulerAngles.ToQuaternion(_curve.Sample(time));
                target.LocalRotation = fading ? Quaternion.Slerp(from.Rotation, rotation, weight) : rotation;
                break;
        }
    }

    public override PoseValue Capture(Transform target) => _property switch
    {
        TransformProperty.Position => new PoseValue(target.LocalPosition, Quaternion.Identity),
        TransformProperty.Scale => new PoseValue(target.LocalScale, Quaternion.Identity),
        _ => new PoseValue(Vector3.Zero, target.LocalRotation),
    };
}
