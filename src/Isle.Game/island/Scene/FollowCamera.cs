using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;

namespace Isle.Game.Island;

/// <summary>
/// Keeps its object at the place it started, taken relative to a target: every frame it closes
/// part of the way to target + start position (a share of cameraMoveSpeed × frame time), so it
/// trails a moving target smoothly.
/// </summary>
public class FollowCamera : Behaviour
{
    public Transform? target;

    public float cameraMoveSpeed = 10f;

    private Vector3 _offset;

    protected override void Start() => _offset = Transform.Position;

    protected override void Update()
    {
        if (target == null || target.GameObject.IsDestroyed) return;
        var share = Math.Clamp(cameraMoveSpeed * Runtime.Time.DeltaTime, 0f, 1f);
        Transform.Position = Vector3.Lerp(Transform.Position, target.Position + _offset, share);
    }
}
