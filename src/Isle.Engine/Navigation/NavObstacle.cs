using System.Numerics;
using Isle.Engine.Physics;
using Isle.Engine.Scene;

namespace Isle.Engine.Navigation;

/// <summary>
/// A box that the walkable graph treats as blocked while the obstacle is enabled (an island's edge,
/// a unit standing still). Navigation reads it when it rescans.
/// </summary>
public sealed class NavObstacle : Component
{
    /// <summary>The box's centre in the object's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The box's edge lengths in the object's space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public bool Enabled { get; set; } = true;

    /// <summary>Enabled, not destroyed, and on an object active in a live scene.</summary>
    public bool IsActive => Enabled && IsAlive && GameObject.ActiveInHierarchy;

    public Bounds WorldBounds => Bounds.Around(Center, Size, Transform.LocalToWorld);
}
