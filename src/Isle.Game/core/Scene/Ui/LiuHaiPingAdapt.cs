using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Tessaly;

/// <summary>
/// Keeps a full-screen UI rectangle clear of a notch: when enabled on a tall notch-type screen
/// (height ÷ width above 2.0) its top edge comes down 90 canvas units (anchored position
/// (0, −45), size delta (0, −90)); on any other screen it fills its parent (both zero).
/// </summary>
public sealed class LiuHaiPingAdapt : Behaviour
{
    private static readonly Vector2 NotchPosition = new(0, -45);
    private static readonly Vector2 NotchSizeDelta = new(0, -90);

    protected override void OnEnable()
    {
        var rect = RectTransform.Of(GameObject);
        var notch = ScreenTools.Instance.IsLiuHaiPing();
        rect.AnchoredPosition = notch ? NotchPosition : Vector2.Zero;
        rect.SizeDelta = notch ? NotchSizeDelta : Vector2.Zero;
    }
}
