using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Engine.Physics;

/// <summary>
/// Ray casts against the box colliders of the live scene. Every cast tests every collider (brute
/// force: the scene holds a few hundred boxes and the game casts once per press). A collider takes
/// part when it is active (enabled, on an active object), is not a trigger (a trigger reports what
/// enters it and stops nothing) and its object's layer is in the mask.
/// </summary>
public static class Physics
{
    /// <summary>A mask of every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>
    /// The nearest collider the ray meets within <paramref name="maxDistance"/>, or null. A ray that
    /// starts inside a box does not hit that box.
    /// </summary>
    public static RaycastHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        RaycastHit? nearest = null;
        Cast(ray, maxDistance, layerMask, hit =>
        {
            if (nearest is not { } best || hit.Distance < best.Distance) nearest = hit;
        });
        return nearest;
    }

    /// <summary>Every collider the ray meets within <paramref name="maxDistance"/>, nearest first.</summary>
    public static List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        var hits = new List<RaycastHit>();
        Cast(ray, maxDistance, layerMask, hits.Add);
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    private static void Cast(Ray ray, float maxDistance, int layerMask, Action<RaycastHit> onHit)
    {
        if (ray.Direction.LengthSquared() < 1e-12f || !(maxDistance >= 0)) return;
        var direction = Vector3.Normalize(ray.Direction);
        var worldRay = new Ray(ray.Origin, direction);
        Runtime.Scene.Visit(go =>
        {
            if ((layerMask & (1 << go.Layer)) == 0) return;
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not BoxCollider { IsActive: true, IsTrigger: false } collider) continue;
                if (RayBox.Distance(worldRay, collider) is { } distance && distance <= maxDistance)
                    onHit(new RaycastHit(collider, worldRay.GetPoint(distance), distance));
            }
        });
    }
}
