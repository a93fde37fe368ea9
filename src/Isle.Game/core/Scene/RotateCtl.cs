using System.Numerics;
using Isle.Engine.Scene;

namespace Tessaly;

/// <summary>Spins its object at a constant rate about an axis of its own.</summary>
public sealed class RotateCtl : Behaviour
{
    /// <summary>Degrees per frame; the object turns by −speed about <see cref="Axis"/> every frame.</summary>
    public float Speed { get; set; }

    /// <summary>The axis, in the object's own space; forward (0, 0, 1) unless set.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitZ;

    protected override void Update()
    {
        // A zero axis names no rotation; normalising it would fill the rotation with NaN.
        if (Axis.LengthSquared() < 1e-12f) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), -Speed * MathF.PI / 180f);
        Transform.LocalRotation *= turn;
    }
}
