using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;

namespace Isle.Game.Ui;

/// <summary>Shrinks its object to nothing over <see cref="seconds"/> from the moment it starts.</summary>
public sealed class ShrinkAway : Behaviour
{
    public float seconds = 0.5f;

    protected override void Start() => Runtime.Tweens.Scale(Transform, Vector3.Zero, seconds).SetEase(Ease.InQuad);
}
