using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.CameraRig;

/// <summary>
/// A fixed path for a camera: waypoints in the track object's space, joined by a smooth curve that
/// passes through each of them (Catmull-Rom). A place on the track is a number: 0 is the first
/// waypoint, 1 the second, 2.5 halfway between the third and the fourth; places before the first or
/// past the last stay at the ends.
/// </summary>
public sealed class CameraTrack : Component
{
    public List<Vector3> Waypoints { get; } = new();

    /// <summary>The highest place on the track (the last waypoint); 0 for an empty track.</summary>
    public float MaxPosition => Math.Max(0, Waypoints.Count - 1);

    /// <summary>The point at <paramref name="position"/> in the track's own space; the origin for an empty track.</summary>
    public Vector3 EvaluateLocal(float position)
    {
        var count = Waypoints.Count;
        if (count == 0) return Vector3.Zero;
        if (count == 1 || !float.IsFinite(position)) return Waypoints[0];
        var p = Math.Clamp(position, 0, MaxPosition);
        var segment = Math.Min((int)MathF.Floor(p), count - 2);
        var t = p - segment;
        var p1 = Waypoints[segment];
        var p2 = Waypoints[segment + 1];
        // The ends are mirrored so that the curve leaves the first and reaches the last waypoint straight.
        var p0 = segment > 0 ? Waypoints[segment - 1] : 2 * p1 - p2;
        var p3 = segment + 2 < count ? Waypoints[segment + 2] : 2 * p2 - p1;
        return CatmullRom(p0, p1, p2, p3, t);
    }

    /// <summary>The world point at <paramref name="position"/>, following the track object's position, rotation and scale.</summary>
    public Vector3 EvaluatePosition(float position) => Transform.TransformPoint(EvaluateLocal(position));

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t3);
    }
}
