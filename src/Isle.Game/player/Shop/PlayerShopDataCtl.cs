using Isle.Engine;
using Tessaly;

namespace Isle.Game.Player;

/// <summary>
/// Keeps the books of the shop's daily counters and timers; the checks and the rewards are the shop
/// screen's. Every change is saved at once. The counters start afresh on every new calendar day:
/// at start-up when the game was last seen running on another date, and while the game runs across
/// midnight, when the heartbeat first sees the new date.
/// </summary>
public sealed class PlayerShopDataCtl : SingletonBase<PlayerShopDataCtl>
{
    public const int DailyAdsGrants = 5;

    private static readonly TimeSpan AdsCoolDown = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan FreeDiamondBoxWait = TimeSpan.FromDays(2);

    /// <summary>The date the heartbeat last saw (or the start-up date): a new one means a new day began.</summary>
    private DateTime lastSeenDate;

    public string PlayerShopDataName { get; } = "PlayerShopData";

    public PlayerShopData playerShopData { get; private set; } = new();

    /// <summary>Seconds since the last heartbeat.</summary>
    public float currentTime { get; private set; }

    /// <summary>Seconds between heartbeats.</summary>
    public float checkTime { get; } = 5;

    private static DateTime Now => Runtime.Clock.Now;

    public int GetDiamonByAdsNum() => playerShopData.GetDiamonByAdsNum;

    public int GetAdsBoxNum() => playerShopData.GetHeroByAdsNum;

    public int GetClassicBoxNum() => playerShopData.GetDiamonBoxNum;

    /// <summary>Seconds since the next video diamond grant became possible: 0 or more means available, negative is the wait left.</summary>
    public double GetDiamonByAdsCdTime() => SecondsSince(playerShopData.GetDiamonByAdsNextTime);

    /// <summary>As <see cref="GetDiamonByAdsCdTime"/>, for the ad box.</summary>
    public double GetAdsBoxCdTime() => SecondsSince(playerShopData.GetHeroByAdsNextTime);

    /// <summary>As <see cref="GetDiamonByAdsCdTime"/>, for the free diamond box.</summary>
    public double GetFreeDiamondBoxCdTime() => SecondsSince(playerShopData.NextFreeDiamondBoxTime);

    /// <summary>Counts one video diamond grant and starts its cool-down; refused (false) when none is left today.</summary>
    public bool GetDiamonByAds()
    {
        if (playerShopData.GetDiamonByAdsNum <= 0) return false;
        playerShopData.GetDiamonByAdsNum--;
        playerShopData.GetDiamonByAdsNextTime = Now + AdsCoolDown;
        SavePlayerShopData();
        return true;
    }

    /// <summary>Counts one ad box and starts its cool-down; refused (false) when none is left today.</summary>
    public bool GetAdsBox()
    {
        if (playerShopData.GetHeroByAdsNum <= 0) return false;
        playerShopData.GetHeroByAdsNum--;
        playerShopData.GetHeroByAdsNextTime = Now + AdsCoolDown;
        SavePlayerShopData();
        return true;
    }

    public void GetClassicBox()
    {
        playerShopData.GetDiamonBoxNum = Saturating.Increment(playerShopData.GetDiamonBoxNum);
        SavePlayerShopData();
    }

    public void DiamonBoxFreeNow()
    {
        playerShopData.NextFreeDiamondBoxTime = Now;
        SavePlayerShopData();
    }

    /// <summary>The free diamond box is taken: it costs diamonds again for the next two days.</summary>
    public void GetFreeDiamondBox()
    {
        playerShopData.NextFreeDiamondBoxTime = Now + FreeDiamondBoxWait;
        SavePlayerShopData();
    }

    public void SavePlayerShopData() => PlayerDataTools<PlayerShopData>.Instance.SavePlayerData(playerShopData, PlayerShopDataName);

    protected override void Init()
    {
        LoadPlayerShopData();
        MonoTools.Instance.AddUpdateEventListener(Heartbeat);
    }

    private void LoadPlayerShopData()
    {
        var now = Now;
        lastSeenDate = now.Date;
        var saved = PlayerDataTools<PlayerShopData>.Instance.LoadPlayerData(PlayerShopDataName);
        if (saved == null)
        {
            playerShopData = NewDay();
            playerShopData.NextFreeDiamondBoxTime = now + FreeDiamondBoxWait;
            SavePlayerShopData();
            return;
        }
        playerShopData = saved;
        // Calendar dates, not the day of the month: the 15th of a later month is a new day too.
        if (saved.PlayerLogOffTime.Date == now.Date) return;
        playerShopData = NewDay();
        SavePlayerShopData();
    }

    /// <summary>
    /// Every few seconds the game notes that it is still running. When the date has changed since
    /// the last beat, the new day's counters come first, so a session across midnight does not
    /// carry the old day into the new one. Only the date of the moment noted counts (start-up
    /// compares it with today's), so a beat writes the save only when that date moves; on other
    /// beats the moment goes to disk with the shop's next save, and no frame waits on the disk.
    /// </summary>
    private void Heartbeat()
    {
        currentTime += Runtime.Time.UnscaledDeltaTime;
        if (currentTime <= checkTime) return;
        var now = Now;
        var newDay = now.Date != lastSeenDate;
        if (newDay) playerShopData = NewDay();
        lastSeenDate = now.Date;
        var dateMoves = playerShopData.PlayerLogOffTime.Date != now.Date;
        playerShopData.PlayerLogOffTime = now;
        currentTime = 0;
        if (dateMoves) SavePlayerShopData();
        // The shop's texts follow the new day's counters.
        if (newDay) EventCenter.Instance.EventTrigger(EventKey.ReflashShopWindow);
    }

    /// <summary>A new day: five video grants and five ad boxes, no box bought, and every timer run out, so the diamond box is free.</summary>
    private static PlayerShopData NewDay() => new()
    {
        GetDiamonByAdsNum = DailyAdsGrants,
        GetDiamonByAdsNextTime = DateTime.MinValue,
        GetHeroByAdsNum = DailyAdsGrants,
        GetHeroByAdsNextTime = DateTime.MinValue,
        PlayerLogOffTime = DateTime.MinValue,
        GetDiamonBoxNum = 0,
        NextFreeDiamondBoxTime = DateTime.MinValue,
    };

    private static double SecondsSince(DateTime time) => (Now - time).TotalSeconds;
}
