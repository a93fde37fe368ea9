using Isle.Engine;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Platform;

/// <summary>
/// Starts the publisher's services once, when the game starts: the performance agent, the
/// configuration from the service settings, the privacy consent, and on success the first
/// rewarded video and the device id for the hub to show.
/// </summary>
public sealed class LumoraCtl : ComponentSingletonBase<LumoraCtl>
{
    public const string PrivacyUpdateDate = "2008-01-01";
    public const string PrivacyValidDate = "2008-01-02";

    /// <summary>The permissions the game asks for once the player agrees, in the order handed back.</summary>
    public static readonly IReadOnlyList<string> Permissions =
    [
        "android.permission.READ_PHONE_STATE",
        "android.permission.WRITE_EXTERNAL_STORAGE",
        "android.permission.READ_EXTERNAL_STORAGE",
        "android.permission.ACCESS_COARSE_LOCATION",
        "android.permission.ACCESS_FINE_LOCATION",
    ];

    /// <summary>The services' device id once they have started, else null; the hub shows it as "txt_DeviceID".</summary>
    public string? DeviceID { get; private set; }

    /// <summary>Raised once the services have started, with the device id.</summary>
    public event Action<string>? DeviceIDReady;

    protected override void Start()
    {
        var sdk = PublisherSdkHelper.Instance.GetSdk();
        sdk.InitPerformanceAgent();
        sdk.Init(BuildConfig());
        sdk.SetPrivacyPolicyCallback(() =>
        {
            Runtime.Log.Info("onUserAgree");
            return Permissions;
        });
        sdk.SetInitCallback(Started, (code, message) => Runtime.Log.Error($"publisher services did not start ({code}): {message}"));
        sdk.InitPerformanceAgent();
    }

    private void Started(string id)
    {
        AdsCtl.Instance.LoadAds();
        DeviceID = id;
        DeviceIDReady?.Invoke(id);
    }

    private static PublisherConfig BuildConfig()
    {
        var settings = ServiceSettingTools.Instance;
        return new PublisherConfig
        {
            AppID = settings.PublisherAppID,
            AppName = settings.AppName,
            CompanyName = settings.CompanyName,
            PrivacyUpdateDate = PrivacyUpdateDate,
            PrivacyValidDate = PrivacyValidDate,
            CompanyAddress = settings.CompanyAddress,
            Channel = settings.PublisherChannel,
            IsDebug = GameSettingTools.Instance.IsDebugMode,
            LoginMode = PublisherConfig.NormalLogin,
            ShowFloatingBall = true,
            ShowDefaultLogo = false,
            RequestNickname = true,
        };
    }
}
