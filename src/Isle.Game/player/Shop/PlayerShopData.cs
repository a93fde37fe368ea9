namespace Isle.Game.Player;

/// <summary>The shop's daily counters and timers, saved as "PlayerShopData".</summary>
public sealed class PlayerShopData : ISaveRecord
{
    /// <summary>Rewarded-video diamond grants left today.</summary>
    public int GetDiamonByAdsNum;

    /// <summary>Earliest time of the next video diamond grant.</summary>
    public DateTime GetDiamonByAdsNextTime;

    /// <summary>Rewarded-video ad boxes left today.</summary>
    public int GetHeroByAdsNum;

    /// <summary>Earliest time of the next ad box.</summary>
    public DateTime GetHeroByAdsNextTime;

    /// <summary>The last time the game was seen running (refreshed every few seconds).</summary>
    public DateTime PlayerLogOffTime;

    /// <summary>Paid diamond boxes opened today; it picks the box's tier.</summary>
    public int GetDiamonBoxNum;

    /// <summary>When the diamond box is free again.</summary>
    public DateTime NextFreeDiamondBoxTime;

    public string? FindUnusableValue() =>
        OutsideDailyGrants(nameof(GetDiamonByAdsNum), GetDiamonByAdsNum)
        ?? OutsideDailyGrants(nameof(GetHeroByAdsNum), GetHeroByAdsNum)
        ?? (GetDiamonBoxNum < 0 ? $"GetDiamonBoxNum is negative ({GetDiamonBoxNum})" : null);

    private static string? OutsideDailyGrants(string name, int count) =>
        count < 0 ? $"{name} is negative ({count})"
        : count > PlayerShopDataCtl.DailyAdsGrants ? $"{name} is {count}, above the {PlayerShopDataCtl.DailyAdsGrants} a day allows"
        : null;
}
