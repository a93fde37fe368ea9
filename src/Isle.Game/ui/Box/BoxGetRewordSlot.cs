using Isle.Engine.Ui;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>One drawn reward in the box window: the item's icon, its name and the count.</summary>
public sealed class BoxGetRewordSlot : UIBase
{
    public const string img_rewordIcon = "img_rewordIcon";
    public const string txt_RewordNum = "txt_RewordNum";
    public const string txt_RewordName = "txt_RewordName";

    public void Init(ReportRewardItem reward)
    {
        if (reward.gameItem is not { } item) return;
        SetText(txt_RewordName, item.name);
        SetText(txt_RewordNum, "×" + GoldFormatTools.Instance.GetNumberFormat(reward.num));
        if (GetSavedComponent<Image>(img_rewordIcon) is { } icon) icon.Sprite = SpriteTools.Instance.GetSpriteByResourcePath(item.prefabPath);
    }
}
