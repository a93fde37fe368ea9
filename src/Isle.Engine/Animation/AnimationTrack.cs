using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Animation;

/// <summary>
/// One animated property of one target, named by its path under the animated object
/// ("Body/Arm"; "" is the object itself).
/// </summary>
internal abstract class AnimationTrack(string path)
{
    public string Path { get; } = path;

    /// <summary>
    /// Writes the value at <paramref name="time"/>; while a cross-fade runs (<paramref name="weight"/> below 1)
    /// the value is blended from <paramref name="from"/>, the pose captured when the fade began.
    /// </summary>
    public abstract void Apply(Transform target, float time, in PoseValue from, float weight);

    /// <summary>The target's current value, for a cross-fade to start from; tracks that cannot blend capture nothing.</summary>
    public virtual PoseValue Capture(Transform target) => default;
}

/// <summary>A captured value of a transform property: position and scale use the vector, rotation the quaternion.</summary>
internal readonly record struct PoseValue(Vector3 Vector, Quaternion Rotation);
