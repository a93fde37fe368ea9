using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Engine.Physics;

/// <summary>
/// Where a ray enters a box collider, with the box turned, moved and scaled by its object. The ray is
/// carried into the collider's own space, where the box is upright; the carried ray keeps the same
/// parameter, so the distance found there is the distance along the world ray (whose direction has
/// length 1).
/// </summary>
internal static class RayBox
{
    public static float? Distance(Ray worldRay, BoxCollider collider)
    {
        var toLocal = collider.Transform.WorldToLocal;
        var origin = Vector3.Transform(worldRay.Origin, toLocal);
        var direction = Vector3.TransformNormal(worldRay.Direction, toLocal);
        // A box scaled flat to nothing has no inside to enter.
        if (!IsFinite(origin) || !IsFinite(direction)) return null;
        var half = collider.Size / 2;
        var min = collider.Center - Vector3.Abs(half);
        var max = collider.Center + Vector3.Abs(half);

        var enter = 0f;
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                // Parallel to this pair of faces: inside the slab or never.
                if (o < min[axis] || o > max[axis]) return null;
                continue;
            }
            var t0 = (min[axis] - o) / d;
            var t1 = (max[axis] - o) / d;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            if (enter > exit) return null;
        }
        // A ray starting inside the box (first face crossed behind the origin) does not hit it.
        return IsInside(origin, min, max) ? null : enter;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsInside(Vector3 p, Vector3 min, Vector3 max) =>
        p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y && p.Z > min.Z && p.Z < max.Z;
}
