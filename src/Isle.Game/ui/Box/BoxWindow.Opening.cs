using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The box's little ceremony: the closed box shakes, bursts open with a flash and a sound, the
/// rewards pop in one after another and the collect button comes last. It runs on unscaled time,
/// so a box opened while the game stands still opens all the same.
/// </summary>
public sealed partial class BoxWindow
{
    public const float ShakeSeconds = 0.45f;
    public const float RewardStep = 0.15f;
    public const string img_BoxGlow = "img_BoxGlow";

    /// <summary>Seconds from the open press until the collect button can be pressed.</summary>
    public float OpeningSeconds => ShakeSeconds + RewardStep * (rewords.Count + 1) + PopUp.OpenSeconds;

    private void PlayOpening()
    {
        if (GetSavedComponent<Image>(img_BoxCloseIcon) is not { } closed)
        {
            BurstOpen();
            return;
        }
        const int swings = 6;
        var wiggle = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.14f);
        closed.Transform.LocalRotation = Quaternion.Inverse(wiggle);
        Runtime.Tweens.Rotate(closed.Transform, wiggle, ShakeSeconds / swings)
            .SetLoops(swings, LoopType.Yoyo).SetUpdate(true)
            .OnComplete(() =>
            {
                closed.Transform.LocalRotation = Quaternion.Identity;
                BurstOpen();
            });
    }

    private void BurstOpen()
    {
        AudioMgr.Instance.PlaySE(SE.Complete);
        HideUI<Image>(img_BoxCloseIcon);
        ShowUI<Image>(img_BoxOpenIcon);
        if (GetSavedComponent<Image>(img_BoxOpenIcon) is { } open) Grow(open.Transform, 1.35f, 0);
        if (GetSavedComponent<Image>(img_BoxGlow) is { } glow) Grow(glow.Transform, 1.5f, 0);
        ShowUI<Transform>(con_BoxGetReword);
        for (var i = 0; i < slots.Count; i++) Grow(slots[i].Transform, 0, RewardStep * (i + 1));
        if (GetSavedComponent<Button>(btn_GetReword) is { } collect) Grow(collect.Transform, 0, RewardStep * (slots.Count + 1));
    }

    /// <summary>Settles <paramref name="target"/> to its own size from <paramref name="fromFactor"/> times it, overshooting a touch, after <paramref name="delay"/>.</summary>
    private static void Grow(Transform target, float fromFactor, float delay)
    {
        var size = target.LocalScale;
        target.LocalScale = size * fromFactor;
        Runtime.Tweens.Scale(target, size, PopUp.OpenSeconds).SetEase(Ease.OutBack).SetDelay(delay).SetUpdate(true);
    }
}
