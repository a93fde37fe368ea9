using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;
using Isle.Engine.Ui;

namespace Isle.Game.Guide;

/// <summary>
/// The pointing hand: its object sits on the point it shows, the drawn hand pulses towards it and
/// the ring under the finger breathes. It pulses on while game time stands still.
/// </summary>
public sealed class GuideHand : Behaviour
{
    public const float PulseSeconds = 0.45f;
    public const float PulseScale = 0.82f;

    /// <summary>The drawn hand, pivoted on its finger's tip.</summary>
    public RectTransform? hand;

    /// <summary>The ring under the finger's tip.</summary>
    public RectTransform? ring;

    private Tween? _handPulse;
    private Tween? _ringPulse;

    /// <summary>Whether presses on the hand reach its button (else they pass to what lies under it).</summary>
    public void SetClickable(bool clickable)
    {
        if (GameObject.GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = clickable;
        if (GameObject.GetComponent<Button>() is { } button) button.Interactable = clickable;
    }

    protected override void OnEnable()
    {
        if (hand != null)
        {
            hand.Transform.LocalScale = Vector3.One;
            _handPulse = Runtime.Tweens.Scale(hand.Transform, new Vector3(PulseScale), PulseSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        }
        if (ring != null)
        {
            ring.Transform.LocalScale = new Vector3(0.7f);
            _ringPulse = Runtime.Tweens.Scale(ring.Transform, new Vector3(1.15f), PulseSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        }
    }

    protected override void OnDisable()
    {
        _handPulse?.Kill();
        _ringPulse?.Kill();
        _handPulse = _ringPulse = null;
    }
}
