using Isle.Engine;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Platform;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The shop's texts: set once when the page is made, the counts again on "ReflashShopWindow", the
/// two countdowns about once a second while they run, and the video buttons, which wait dimmed
/// while no video has loaded.
/// </summary>
public sealed partial class ShopWindow
{
    public const string txt_GetDiamondByAdsNum = "txt_GetDiamondByAdsNum";
    public const string txt_GetDiamondByAdsCanNum = "txt_GetDiamondByAdsCanNum";
    public const string txt_FreeBoxNum = "txt_FreeBoxNum";
    public const string txt_AdsBoxTime = "txt_AdsBoxTime";
    public const string txt_GetClassicBoxCost = "txt_GetClassicBoxCost";
    public const string txt_DiamondBoxFree = "txt_DiamondBoxFree";
    public const string NextFreePrefix = "下次免费\n";

    /// <summary>A <see cref="currentTime"/> past <see cref="checkSpan"/>: the next frame redraws both countdowns.</summary>
    private const float RefreshNow = 10;

    private bool _freeOfferShown;

    /// <summary>Seconds between countdown redraws.</summary>
    public float checkSpan { get; } = 1;

    /// <summary>Seconds since the last countdown redraw.</summary>
    public float currentTime { get; private set; }

    /// <summary>Whether the classic box is free now, which the shop tab's dot tells.</summary>
    public static bool HasFreeOffer => PlayerShopDataCtl.Instance.GetFreeDiamondBoxCdTime() >= 0;

    public static string GoldPackNum(int pack) => "txt_GetGoldByDiamondNum" + pack;

    public static string GoldPackCost(int pack) => "txt_GetGoldByDiamondCost" + pack;

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        var diamondAward = ShopTools.Instance.GetShopItem(DiamondByAdsShopID)?.award ?? 0;
        SetText(txt_GetDiamondByAdsNum, "X" + diamondAward);
        ReflashShopWindow();
        RefreshAdsBoxCountdown();
        RefreshClassicBoxCountdown();
        for (var pack = 1; pack <= GoldPackShopIDs.Length; pack++) BindGoldPack(pack);
        AddClickListener(btn_GetDiamondByAds, GetDiamondByAds);
        AddClickListener(btn_GetFreeBox, GetAdsBox);
        AddClickListener(btn_GetClassicBox, GetClassicBox);
    }

    protected override void OnEnable() => EventCenter.Instance.AddListener(EventKey.ReflashShopWindow, ReflashShopWindow);

    protected override void OnDisable() => EventCenter.Instance.RemoveListener(EventKey.ReflashShopWindow, ReflashShopWindow);

    protected override void Update()
    {
        if (currentTime > checkSpan)
        {
            RefreshAdsBoxCountdown();
            RefreshClassicBoxCountdown();
        }
        else
        {
            currentTime += Runtime.Time.UnscaledDeltaTime;
        }
        var videoReady = AdsCtl.Instance.rewordVideoAds != null;
        SetInteractable(btn_GetDiamondByAds, videoReady);
        SetInteractable(btn_GetFreeBox, videoReady);
        ShowFreeOfferDot();
    }

    private void BindGoldPack(int pack)
    {
        if (ShopTools.Instance.GetShopItem(GoldPackShopIDs[pack - 1]) is not { } item) return;
        SetText(GoldPackNum(pack), GoldFormatTools.Instance.GetNumberFormat(item.award));
        SetText(GoldPackCost(pack), GoldFormatTools.Instance.GetNumberFormat(item.priceValue));
        AddClickListener(GoldPackButton(pack), () => GetGoldByDiamon(item.priceValue, item.award));
    }

    private void RefreshAdsBoxCountdown()
    {
        var wait = Shop.GetAdsBoxCdTime();
        if (wait >= 0)
        {
            HideUI<Text>(txt_AdsBoxTime);
            return;
        }
        ShowUI<Text>(txt_AdsBoxTime);
        currentTime = 0;
        SetText(txt_AdsBoxTime, TimeFormateTools.Instance.FormateTime((float)-wait, TimeUnit.Second, 2));
    }

    private void RefreshClassicBoxCountdown()
    {
        var wait = Shop.GetFreeDiamondBoxCdTime();
        if (wait >= 0)
        {
            SetText(txt_GetClassicBoxCost, "0");
            SetText(txt_DiamondBoxFree, NextFreePrefix + "00:00:00");
            return;
        }
        SetText(txt_GetClassicBoxCost, classicBoxCost.ToString());
        currentTime = 0;
        SetText(txt_DiamondBoxFree, NextFreePrefix + TimeFormateTools.Instance.FormateTime((float)-wait, TimeUnit.Second, 3));
    }

    private void SetInteractable(string buttonName, bool interactable)
    {
        if (GetSavedComponent<Button>(buttonName) is { } button) button.Interactable = interactable;
    }

    /// <summary>The shop tab's dot follows the free box: the menu recomputes its dots when that changes.</summary>
    private void ShowFreeOfferDot()
    {
        var free = HasFreeOffer;
        if (free == _freeOfferShown) return;
        _freeOfferShown = free;
        MainUI.Instance?.ReflashRedPoint();
    }
}
