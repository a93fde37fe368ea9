using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The treasure-box window: the closed box and an open button; opening draws the box's rewards and
/// shows each with its icon and count; collecting puts them into the knapsack and completes the
/// window. Closing the game before collecting pays nothing, so the box stays on offer.
/// </summary>
public sealed class BoxWindow : UIBase
{
    public const string btn_OpenBox = "btn_OpenBox";
    public const string btn_GetBox = "btn_GetBox";
    public const string RewardRowPath = "prefab/UI/MainUI/Shop/Box/BoxRewardItem";

    private TreasureItem? _box;
    private Action? _getCallBack;
    private List<ReportRewardItem> _rewards = new();
    private bool _collected;

    /// <summary>The rewards drawn when the box was opened; empty before.</summary>
    public IReadOnlyList<ReportRewardItem> Rewards => _rewards;

    public bool IsOpened { get; private set; }

    public void Init(TreasureItem box, Action? getCallBack)
    {
        _box = box;
        _getCallBack = getCallBack;
        ChangeImageSprite("img_BoxClose", SpriteTools.Instance.GetBoxCloseSprite(box.id));
        ChangeImageSprite("img_BoxOpen", SpriteTools.Instance.GetBoxOpenSprite(box.id));
        HideUI<Image>("img_BoxOpen");
        HideUI<Button>(btn_GetBox);
        ShowUI<Button>(btn_OpenBox);
    }

    protected override void Awake()
    {
        base.Awake();
        AddClickListener(btn_OpenBox, OpenBox);
        AddClickListener(btn_GetBox, Collect);
    }

    protected override void Start() => PopUp.Open(Transform);

    private void OpenBox()
    {
        if (_box == null || IsOpened) return;
        IsOpened = true;
        AudioMgr.Instance.PlaySE(SE.Complete);
        _rewards = BoxReward.Draw(_box);
        HideUI<Image>("img_BoxClose");
        ShowUI<Image>("img_BoxOpen");
        HideUI<Button>(btn_OpenBox);
        ShowUI<Button>(btn_GetBox);
        ShowRewards();
    }

    private void Collect()
    {
        if (!IsOpened || _collected) return;
        _collected = true;
        HideUI<Button>(btn_GetBox);
        BoxReward.Pay(_rewards);
        _getCallBack?.Invoke();
    }

    /// <summary>One row per reward, spread across the window, each popping in a little after the last.</summary>
    private void ShowRewards()
    {
        if (GetSavedComponent<Transform>("con_Rewards") is not { } holder) return;
        const float spacing = 220f;
        for (var i = 0; i < _rewards.Count; i++)
        {
            if (ResourceLoadTools.Instance.Load<GameObject>(RewardRowPath) is not { } row) continue;
            row.Transform.SetParent(holder, worldPositionStays: false);
            RectTransform.Of(row).AnchoredPosition = new Vector2((i - (_rewards.Count - 1) / 2f) * spacing, 0);
            row.Transform.LocalScale = Vector3.Zero;
            Runtime.Tweens.Scale(row.Transform, Vector3.One, 0.3f).SetDelay(0.12f * i).SetEase(Engine.Tweening.Ease.OutBack);
            var reward = _rewards[i];
            if (row.Transform.FindDescendent("img_Icon")?.GameObject.GetComponent<Image>() is { } icon && reward.gameItem != null)
                icon.Sprite = SpriteTools.Instance.GetSpriteByGameItemID(reward.gameItem.id);
            if (row.Transform.FindDescendent("txt_Num")?.GameObject.GetComponent<Text>() is { } count)
                count.Value = "×" + GoldFormatTools.Instance.GetNumberFormat(reward.num);
        }
    }
}
