using System.Globalization;
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Tweening;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// One reward row of the stage report: the item's icon and "+" with the amount. A row that comes
/// into view pops in after its delay and counts its amount up from zero.
/// </summary>
public sealed class ReportItemSlot : UIBase
{
    public const string img_ItemIcon = "img_ItemIcon";
    public const string txt_ItemNum = "txt_ItemNum";

    /// <summary>The badge that marks a row of the video bonus.</summary>
    public const string BonusBadgeName = "BonusBadge";

    /// <summary>Seconds of the pop and of the count.</summary>
    public const float AppearTime = 0.35f;

    private int _num;

    /// <summary>The item's sprite (at its own size) and "+amount".</summary>
    public void SetSlotData(ReportRewardItem item)
    {
        _num = item.num;
        ChangeImageSprite(img_ItemIcon, ResourceLoadTools.Instance.Load<Engine.Rendering.Sprite>(item.gameItem?.prefabPath ?? ""));
        SetText(txt_ItemNum, AmountText(_num));
    }

    /// <summary>Shows or hides the badge of the video bonus.</summary>
    public void MarkBonus(bool isBonus) => Transform.Find(BonusBadgeName)?.GameObject.SetActive(isBonus);

    /// <summary>Pops the row in after <paramref name="delay"/> seconds while its amount counts up.</summary>
    public void Appear(float delay)
    {
        Runtime.Tweens.Kill(this, complete: true);
        Transform.LocalScale = Vector3.Zero;
        SetText(txt_ItemNum, AmountText(0));
        Runtime.Tweens.Scale(Transform, Vector3.One, AppearTime).SetEase(Ease.OutBack).SetDelay(delay).SetTarget(this);
        Runtime.Tweens.Value(0, _num, AppearTime, v => SetText(txt_ItemNum, AmountText((int)MathF.Round(v))))
            .SetDelay(delay).SetTarget(this).OnComplete(() => SetText(txt_ItemNum, AmountText(_num)));
    }

    private static string AmountText(int num) => "+" + num.ToString(CultureInfo.InvariantCulture);
}
