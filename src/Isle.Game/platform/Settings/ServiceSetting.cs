namespace Isle.Game.Platform;

/// <summary>
/// The settings of the outside services ("Json/GameSetting/ServiceSetting"): the analytics and
/// publisher credentials, the names the publisher shows, the ad unit, and how the game's own
/// local ad service behaves.
/// </summary>
public sealed class ServiceSetting
{
    /// <summary>The analytics application key: 24 lowercase hexadecimal characters.</summary>
    public string AnalyticsAppKey { get; init; } = "";

    /// <summary>The publisher's application id: base64 text of 288 characters.</summary>
    public string PublisherAppID { get; init; } = "";

    public string AppName { get; init; } = "";

    public string CompanyName { get; init; } = "";

    public string CompanyAddress { get; init; } = "";

    /// <summary>The publisher's channel code.</summary>
    public string PublisherChannel { get; init; } = "";

    /// <summary>The rewarded-video ad unit: a nine-digit decimal id.</summary>
    public string RewardVideoUnitID { get; init; } = "";

    /// <summary>The chance (0 to 1) that a video fails to load.</summary>
    public float AdLoadFailChance { get; init; }

    /// <summary>Every video load fails (to see how the game copes).</summary>
    public bool ForceAdLoadError { get; init; }

    /// <summary>How long a video plays, in seconds.</summary>
    public float AdVideoSeconds { get; init; }
}
