using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;
using Isle.Engine.Ui;

namespace Isle.Game.Ui;

/// <summary>
/// A short tip: it rises in, stays for <see cref="ShowSeconds"/> and fades out, then removes
/// itself. A newer tip pushes the older ones up so they never cover each other.
/// </summary>
public sealed class TipsWindow : Behaviour
{
    public const float ShowSeconds = 1.6f;
    public const float FadeSeconds = 0.4f;

    /// <summary>How far an older tip moves up when a new one appears, in canvas units.</summary>
    public const float StackStep = 150f;

    /// <summary>The panel that moves and fades; set with the template.</summary>
    public RectTransform? panel;

    protected override void Start()
    {
        if (panel?.GameObject.GetComponent<CanvasGroup>() is not { } group) return;
        foreach (var older in Transform.Parent?.Children ?? [])
            if (older != Transform && older.GameObject.GetComponent<TipsWindow>()?.panel is { } olderPanel)
                Runtime.Tweens.Move(olderPanel.Transform, olderPanel.Transform.LocalPosition + new Vector3(0, StackStep, 0), 0.2f, local: true);
        group.Alpha = 0;
        var rest = panel.Transform.LocalPosition;
        panel.Transform.LocalPosition = rest - new Vector3(0, 60, 0);
        Runtime.Tweens.Move(panel.Transform, rest, 0.25f, local: true).SetEase(Ease.OutBack);
        Runtime.Tweens.Fade(group, 1, 0.25f);
        Runtime.Tweens.Fade(group, 0, FadeSeconds).SetDelay(ShowSeconds).OnComplete(() => GameObject.Destroy(GameObject));
    }
}
