using Isle.Engine;
using Isle.Engine.Scene;
using Tessaly;

namespace Isle.Game.Platform;

/// <summary>
/// The game's analytics: started once with the key from the service settings and the channel
/// "Official", with the service's own logging on; kept for the whole run; sends the login at once.
/// Every event carries the device's identifier as "UserID".
/// </summary>
public sealed class AnalyticsCtl : ComponentSingletonBase<AnalyticsCtl>
{
    public const string ChannelID = "Official";
    public const string UserIDKey = "UserID";

    /// <summary>The analytics application key, from the service settings.</summary>
    public Credential appKey;

    /// <summary>The analytics service: the game's own local one.</summary>
    public IAnalyticsSdk AnalyticsService { get; private set; } = null!;

    public void LoginEvent() => OnEvent("Login", new Dictionary<string, string>());

    /// <summary>Adds "UserID" to <paramref name="eventValue"/> and sends the event.</summary>
    public void OnEvent(string eventKey, Dictionary<string, string> eventValue)
    {
        eventValue[UserIDKey] = Runtime.Platform.DeviceId;
        AnalyticsService.OnEvent(eventKey, eventValue);
    }

    protected override void Init()
    {
        appKey = ServiceSettingTools.Instance.AnalyticsAppKey;
        AnalyticsService = new LocalAnalyticsSdk();
        AnalyticsService.Init(appKey, ChannelID);
        AnalyticsService.SetLogEnabled(true);
        GameObject.DontDestroyOnLoad(GameObject);
        LoginEvent();
    }
}
