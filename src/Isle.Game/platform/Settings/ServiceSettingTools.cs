using Tessaly;

namespace Isle.Game.Platform;

/// <summary>
/// The outside services' settings, read once. The credentials are handed out only as
/// <see cref="Credential"/>s; a missing file is logged and leaves every setting empty, so the
/// services refuse to start rather than run with a key of the code's own.
/// </summary>
public sealed class ServiceSettingTools : SingletonBase<ServiceSettingTools>
{
    public const string TablePath = "Json/GameSetting/ServiceSetting";

    private ServiceSetting _setting = new();

    protected override void Init() => _setting = JsonTables.LoadResource(TablePath, new ServiceSetting());

    public Credential AnalyticsAppKey => new(_setting.AnalyticsAppKey);

    public Credential PublisherAppID => new(_setting.PublisherAppID);

    public string AppName => _setting.AppName;

    public string CompanyName => _setting.CompanyName;

    public string CompanyAddress => _setting.CompanyAddress;

    public string PublisherChannel => _setting.PublisherChannel;

    public string RewardVideoUnitID => _setting.RewardVideoUnitID;

    public float AdLoadFailChance => _setting.AdLoadFailChance;

    public bool ForceAdLoadError => _setting.ForceAdLoadError;

    public float AdVideoSeconds => _setting.AdVideoSeconds;
}
