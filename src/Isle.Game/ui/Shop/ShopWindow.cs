using Isle.Engine;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Platform;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The shop page of the main menu: three gold packs for diamonds, diamonds for a video (five a
/// day), a hero box for a video (five a day, five minutes apart) and the classic box for diamonds,
/// free every two days, whose tier rises with the day's purchases. Prices are checked when the
/// player asks and again when the goods are collected, and taken only then, so a window left open
/// when the game closes costs nothing. The counters themselves are the shop state's.
/// </summary>
public sealed partial class ShopWindow : UIBase
{
    public const int DiamondByAdsShopID = 301;
    public static readonly int[] GoldPackShopIDs = [201, 202, 203];

    public const string NoCountTip = "剩余次数不足，明天再来哦！";
    public const string CountdownTip = "倒计时尚未结束，请稍后哦！";
    public const string NoCountLog = "广告次数不足";
    public const string NoDiamondLog = "钻石数量不足";

    public const string btn_GetDiamondByAds = "btn_GetDiamondByAds";
    public const string btn_GetFreeBox = "btn_GetFreeBox";
    public const string btn_GetClassicBox = "btn_GetClassicBox";

    private static ShopWindow? _instance;

    /// <summary>Diamonds the classic box costs while it is not free.</summary>
    public int classicBoxCost { get; } = 160;

    public static ShopWindow? Instance => _instance is { IsAlive: true } shop ? shop : null;

    private static PlayerShopDataCtl Shop => PlayerShopDataCtl.Instance;

    private static WindowBase? Hub => WindowBase.Instance;

    public static string GoldPackButton(int pack) => "btn_GetGoldByDiamond" + pack;

    /// <summary>Diamonds for a video: the video first, the diamonds when its reward window is collected.</summary>
    public void GetDiamondByAds()
    {
        if (Shop.GetDiamonByAdsNum() <= 0)
        {
            RefuseNoCount();
            return;
        }
        var award = ShopTools.Instance.GetShopItem(DiamondByAdsShopID)?.award ?? 0;
        AdsCtl.Instance.ShowRewordAds(() => Hub?.ShowGetRewardsWindow(GameItem.DiamondID, award, () =>
        {
            // The day's count may have run out while the window was open (another video, another day).
            if (Shop.GetDiamonByAdsNum() <= 0)
            {
                RefuseNoCount();
                return;
            }
            KnapsackCtl.Instance.ChangeDiamond(award);
            Shop.GetDiamonByAds();
            SetText(txt_GetDiamondByAdsCanNum, Shop.GetDiamonByAdsNum().ToString());
            EventCenter.Instance.EventTrigger(EventKey.ReflashShopWindow);
        }));
    }

    /// <summary>The hero box for a video: once the count and the countdown allow it; counted when the box is collected.</summary>
    public void GetAdsBox()
    {
        if (Shop.GetAdsBoxNum() <= 0)
        {
            RefuseNoCount();
            return;
        }
        if (Shop.GetAdsBoxCdTime() < 0)
        {
            Hub?.ShowTips(CountdownTip);
            return;
        }
        if (TreasureTools.Instance.GetTreasureItem(GameSettingTools.Instance.AdsBoxID) is not { } box) return;
        AdsCtl.Instance.ShowRewordAds(() => Hub?.OpenTreasureBox(box, () =>
        {
            Shop.GetAdsBox();
            EventCenter.Instance.EventTrigger(EventKey.ReflashShopWindow);
            currentTime = RefreshNow;
            RefreshAdsBoxCountdown();
        }, takePrice: HasAdsBoxLeft));
    }

    /// <summary>The classic box: free when its time has come (always the first tier), else for diamonds taken on collection.</summary>
    public void GetClassicBox()
    {
        if (Shop.GetFreeDiamondBoxCdTime() >= 0)
        {
            if (TreasureTools.Instance.GetTreasureItem(ClassicBoxTier.FirstTier) is not { } freeBox) return;
            Hub?.OpenTreasureBox(freeBox, () =>
            {
                EventCenter.Instance.EventTrigger(EventKey.ReflashShopWindow);
                Shop.GetFreeDiamondBox();
                currentTime = RefreshNow;
                RefreshClassicBoxCountdown();
            });
            return;
        }
        if (KnapsackCtl.Instance.GetDiamond() < classicBoxCost)
        {
            RefuseNoDiamond();
            return;
        }
        if (TreasureTools.Instance.GetTreasureItem(ClassicBoxTier.TreasureID(Shop.GetClassicBoxNum())) is not { } box) return;
        Hub?.OpenTreasureBox(box, () =>
        {
            EventCenter.Instance.EventTrigger(EventKey.ReflashShopWindow);
            Shop.GetClassicBox();
        }, takePrice: TakeClassicBoxPrice);
    }

    /// <summary>A gold pack: checked now, and paid for when its reward window is collected: the diamonds first, then the gold.</summary>
    public void GetGoldByDiamon(int cost, int reword)
    {
        if (KnapsackCtl.Instance.GetDiamond() < cost)
        {
            RefuseNoDiamond();
            return;
        }
        Hub?.ShowGetRewardsWindow(GameItem.GoldID, reword, () =>
        {
            if (!KnapsackCtl.Instance.ChangeDiamond(-cost))
            {
                RefuseNoDiamond();
                return;
            }
            KnapsackCtl.Instance.ChangeGold(reword);
        });
    }

    public void ReflashShopWindow()
    {
        SetText(txt_GetDiamondByAdsCanNum, Shop.GetDiamonByAdsNum().ToString());
        SetText(txt_FreeBoxNum, Shop.GetAdsBoxNum().ToString());
    }

    private bool TakeClassicBoxPrice()
    {
        if (KnapsackCtl.Instance.ChangeDiamond(-classicBoxCost)) return true;
        RefuseNoDiamond();
        return false;
    }

    private static bool HasAdsBoxLeft()
    {
        if (Shop.GetAdsBoxNum() > 0) return true;
        RefuseNoCount();
        return false;
    }

    private static void RefuseNoCount()
    {
        Hub?.ShowTips(NoCountTip);
        Runtime.Log.Info(NoCountLog);
    }

    private static void RefuseNoDiamond()
    {
        Hub?.ShowTips(IconTipsType.NoDiamond);
        Runtime.Log.Info(NoDiamondLog);
    }
}
