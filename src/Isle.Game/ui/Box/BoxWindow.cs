using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The treasure-box window every box opens in, whatever it comes from: the closed box waits for
/// the open button; opening draws the rewards at once and shows them, one by one, after the box
/// has shaken and burst open; collecting pays them into the knapsack, calls the caller back and
/// closes the window. A box with a price takes it on collection: when the price cannot be paid
/// then, nothing is paid and the caller is not called. Closing the game before collecting pays
/// and charges nothing.
/// </summary>
public sealed partial class BoxWindow : UIBase
{
    public const string btn_OpenBox = "btn_OpenBox";
    public const string btn_GetReword = "btn_GetReword";
    public const string con_RewordItemContainer = "con_RewordItemContainer";
    public const string con_BoxGetReword = "con_BoxGetReword";
    public const string img_BoxOpenIcon = "img_BoxOpenIcon";
    public const string img_BoxCloseIcon = "img_BoxCloseIcon";
    public const string SlotPath = "prefab/UI/MainUI/Shop/Box/BoxGetRewordSlot";

    private Func<bool>? _takePrice;
    private bool _collected;

    public TreasureItem? treasureItem { get; private set; }

    /// <summary>The drawn rewards, in the order they were drawn; empty until the box is opened.</summary>
    public List<ReportRewardItem> rewords { get; private set; } = new();

    public readonly List<BoxGetRewordSlot> slots = new();

    public Action? getCallBack { get; private set; }

    public bool IsOpened => rewords.Count > 0;

    /// <summary>
    /// Shows <paramref name="item"/> closed. <paramref name="takePrice"/>, when given, is asked on
    /// collection to take the box's price and says whether it could.
    /// </summary>
    public void InitBox(TreasureItem item, Action? getCallBack, Func<bool>? takePrice = null)
    {
        treasureItem = item;
        this.getCallBack = getCallBack;
        _takePrice = takePrice;
        ChangeImageSprite(img_BoxOpenIcon, SpriteTools.Instance.GetSpriteByGameItemID(item.openIcon));
        ChangeImageSprite(img_BoxCloseIcon, SpriteTools.Instance.GetSpriteByGameItemID(item.closeIcon));
        ShowUI<Image>(img_BoxCloseIcon);
        HideUI<Image>(img_BoxOpenIcon);
        HideUI<Transform>(con_BoxGetReword);
        ShowUI<Button>(btn_OpenBox);
    }

    /// <summary>Draws the box's rewards and opens it; a second press does nothing.</summary>
    public void OpenBox()
    {
        if (treasureItem == null || IsOpened) return;
        rewords = BoxDraw.Draw(treasureItem);
        HideUI<Button>(btn_OpenBox);
        foreach (var reward in rewords) MakeRow(reward);
        PlayOpening();
    }

    /// <summary>Takes the price if there is one, pays the rewards, calls back and closes; only once.</summary>
    public void GetReword()
    {
        if (!IsOpened || _collected) return;
        _collected = true;
        var paid = _takePrice?.Invoke() ?? true;
        if (paid)
            foreach (var reward in rewords)
                if (reward.gameItem != null) KnapsackCtl.Instance.ChangeItemNum(reward.gameItem.id, reward.num);
        foreach (var slot in slots) GameObject.Destroy(slot.GameObject);
        slots.Clear();
        HideUI<Transform>(con_BoxGetReword);
        if (paid) getCallBack?.Invoke();
        PopUp.Close(Transform, () => GameObject.Destroy(GameObject));
    }

    protected override void Awake()
    {
        base.Awake();
        AddClickListener(btn_OpenBox, OpenBox);
        AddClickListener(btn_GetReword, GetReword);
    }

    protected override void Start() => PopUp.Open(Transform);

    private void MakeRow(ReportRewardItem reward)
    {
        if (GetSavedComponent<Transform>(con_RewordItemContainer) is not { } holder) return;
        if (ResourceLoadTools.Instance.Load<GameObject>(SlotPath) is not { } row) return;
        row.Transform.SetParent(holder, worldPositionStays: false);
        row.Transform.LocalScale = Vector3.One;
        row.Transform.LocalRotation = Quaternion.Identity;
        row.Transform.LocalPosition = Vector3.Zero;
        if (row.GetComponent<BoxGetRewordSlot>() is not { } slot) return;
        slot.Init(reward);
        slots.Add(slot);
    }
}
