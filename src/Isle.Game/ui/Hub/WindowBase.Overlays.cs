using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>The hub's shared pop-ups: the input mask, short tips, the treasure-box window and the single-reward window.</summary>
public sealed partial class WindowBase
{
    public const string GuideMaskPath = "prefab/UI/Guide/GuideMask";
    public const string TipsWindowPath = "prefab/UI/MainUI/TipsWindow";
    public const string BoxWindowPath = "prefab/UI/MainUI/Shop/Box/BoxWindow";
    public const string GetRewardsWindowPath = "prefab/UI/MainUI/getRewardsWindow";

    /// <summary>The input mask while shown.</summary>
    public GameObject? maskObj;

    /// <summary>Blocks every press on the screens below the guide layer.</summary>
    public void ShowMask()
    {
        if (maskObj is { IsDestroyed: false }) return;
        maskObj = Overlay(GuideMaskPath, GuideContainer);
    }

    public void HideMask()
    {
        if (maskObj != null) GameObject.Destroy(maskObj);
        maskObj = null;
    }

    /// <summary>A tips window on the tips layer; it fades out by itself.</summary>
    public Transform? CreateTips() => Overlay(TipsWindowPath, TipsContainer)?.Transform;

    /// <summary>A shortage tip with the gold or diamond icon.</summary>
    public void ShowTips(IconTipsType type)
    {
        if (CreateTips() is not { } tips) return;
        var icon = SpriteTools.Instance.GetSpriteByGameItemID(type == IconTipsType.NoDiamond ? GameItem.DiamondID : GameItem.GoldID);
        tips.FindDescendent("txt_TxtMode")?.GameObject.SetActive(false);
        if (tips.FindDescendent("img_TipsIcon")?.GameObject.GetComponent<Image>() is { } image)
        {
            image.Sprite = icon;
            image.SetNativeSize();
        }
    }

    /// <summary>A tip with a line of text.</summary>
    public void ShowTips(string text)
    {
        if (CreateTips() is not { } tips) return;
        tips.FindDescendent("txt_IconMode")?.GameObject.SetActive(false);
        if (tips.FindDescendent("txt_TxtMode")?.GameObject.GetComponent<Text>() is { } label) label.Value = text;
    }

    /// <summary>
    /// The one way every box is opened, wherever it comes from: the treasure-box window for
    /// <paramref name="item"/> on the tips layer. Collecting pays the rewards and calls
    /// <paramref name="getCallBack"/>, then the window goes. A box with a price passes
    /// <paramref name="takePrice"/>, asked on collection; when it refuses, nothing is paid and
    /// <paramref name="getCallBack"/> is not called.
    /// </summary>
    public void OpenTreasureBox(TreasureItem item, Action? getCallBack, Func<bool>? takePrice = null) =>
        Overlay(BoxWindowPath, TipsContainer)?.GetComponent<BoxWindow>()?.InitBox(item, getCallBack, takePrice);

    /// <summary>One reward shown with its icon and count; its button calls <paramref name="getCallBack"/> and closes it.</summary>
    public void ShowGetRewardsWindow(int gameItemID, long num, Action? getCallBack)
    {
        AudioMgr.Instance.PlaySE(SE.Herolevelup);
        Overlay(GetRewardsWindowPath, TipsContainer)?.GetComponent<GetRewardsWindow>()?.Init(gameItemID, num, getCallBack);
    }

    /// <summary>A fresh piece from <paramref name="path"/> stretched over the whole of <paramref name="container"/>.</summary>
    private static GameObject? Overlay(string path, Transform? container)
    {
        if (container == null) return null;
        var piece = ResourceLoadTools.Instance.Load<GameObject>(path);
        if (piece == null) return null;
        piece.Transform.SetParent(container, worldPositionStays: false);
        piece.Transform.LocalScale = Vector3.One;
        piece.Transform.LocalPosition = Vector3.Zero;
        RectTransform.Of(piece).StretchToParent();
        return piece;
    }
}
