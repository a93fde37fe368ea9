using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;

namespace Isle.Game.Ui;

/// <summary>Rocks its object gently up and down, as a boat on the waves.</summary>
public sealed class Bobbing : Behaviour
{
    public float height = 14f;
    public float period = 2.4f;

    private Vector3 _rest;
    private float _time;

    protected override void Start() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        _time += Runtime.Time.DeltaTime;
        Transform.LocalPosition = _rest + new Vector3(0, MathF.Sin(_time * MathF.Tau / period) * height, 0);
    }
}
