using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;

namespace Isle.Game.Ui;

/// <summary>A box ready to open pulses, with its glow behind it; a box still to earn rests.</summary>
public sealed class BoxGlow : Behaviour
{
    /// <summary>The glow behind the box; set with the template.</summary>
    public GameObject? glow;

    private Tween? _pulse;

    public void SetGlowing(bool isGlowing)
    {
        glow?.SetActive(isGlowing);
        _pulse?.Kill();
        _pulse = null;
        Transform.LocalScale = Vector3.One;
        if (isGlowing) _pulse = Runtime.Tweens.Scale(Transform, new Vector3(1.1f), 0.6f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy() => _pulse?.Kill();
}
