using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;

namespace Isle.Game.Ui;

/// <summary>The animated picture block: it pops in from nothing, each block of a drawing a moment after the one before.</summary>
public sealed class BlockPopIn : Behaviour
{
    public const float Seconds = 0.35f;
    public const float StaggerSeconds = 0.03f;
    public const float LongestStagger = 0.6f;

    protected override void Start()
    {
        Transform.LocalScale = Vector3.Zero;
        var delay = MathF.Min(Transform.GetSiblingIndex() * StaggerSeconds, LongestStagger);
        Runtime.Tweens.Scale(Transform, Vector3.One, Seconds).SetDelay(delay).SetEase(Ease.OutBack);
    }
}
