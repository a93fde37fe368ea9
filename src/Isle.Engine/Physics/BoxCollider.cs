using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Physics;

/// <summary>
/// A box that ray casts and touching volumes will test against, in its object's space. Its layer is
/// its object's layer, so moving an object to another layer moves the collider with it.
/// </summary>
public sealed class BoxCollider : Component
{
    /// <summary>The box's centre in the object's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The box's edge lengths in the object's space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>A disabled collider is skipped by every test.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>A trigger reports what enters it instead of stopping it.</summary>
    public bool IsTrigger { get; set; }

    public int Layer => GameObject.Layer;

    /// <summary>Enabled, not destroyed, and on an object active in a live scene.</summary>
    public bool IsActive => Enabled && IsAlive && GameObject.ActiveInHierarchy;

    /// <summary>The world box around the collider, following the object's position, rotation and scale.</summary>
    public Bounds WorldBounds => Bounds.Around(Center, Size, Transform.LocalToWorld);
}
