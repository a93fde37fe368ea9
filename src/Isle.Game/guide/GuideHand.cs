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

    /// <summary>The drawn hand reaching down from above, for points low on the screen; pivoted on its finger's tip too.</summary>
    public RectTransform? handFromAbove;

    /// <summary>The ring under the finger's tip.</summary>
    public RectTransform? ring;

    /// <summary>Points below this height (canvas units under the window's middle) get the hand from above, so it stays on the screen.</summary>
    public const float LowPoint = -480f;

    private Tween? _handPulse;
    private Tween? _abovePulse;
    private Tween? _ringPulse;

    /// <summary>Whether presses on the hand reach its button (else they pass to what lies under it).</summary>
    public void SetClickable(bool clickable)
    {
        if (GameObject.GetComponent<CanvasGroup>() is { } group) group.BlocksRaycasts = clickable;
        if (GameObject.GetComponent<Button>() is { } button) button.Interactable = clickable;
    }

    /// <summary>Shows the hand that keeps on the screen for a point at <paramref name="position"/> of the guide layer.</summary>
    public void FaceFor(Vector2 position)
    {
        var fromAbove = position.Y < LowPoint && handFromAbove != null;
        hand?.GameObject.SetActive(!fromAbove);
        handFromAbove?.GameObject.SetActive(fromAbove);
    }

    protected override void OnEnable()
    {
        _handPulse = Pulse(hand);
        _abovePulse = Pulse(handFromAbove);
        if (ring != null)
        {
            ring.Transform.LocalScale = new Vector3(0.7f);
            _ringPulse = Runtime.Tweens.Scale(ring.Transform, new Vector3(1.15f), PulseSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        }
    }

    protected override void OnDisable()
    {
        _handPulse?.Kill();
        _abovePulse?.Kill();
        _ringPulse?.Kill();
        _handPulse = _abovePulse = _ringPulse = null;
    }

    private static Tween? Pulse(RectTransform? drawn)
    {
        if (drawn == null) return null;
        drawn.Transform.LocalScale = Vector3.One;
        return Runtime.Tweens.Scale(drawn.Transform, new Vector3(PulseScale), PulseSeconds).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }
}
