using System.Collections;
using Isle.Engine;
using Isle.Game.Player;

namespace Isle.Game.Platform;

/// <summary>
/// The game's own publisher services, with no network. Started, they check the configuration,
/// then ask for the privacy consent unless the player has agreed to this policy before (the
/// answer is kept in the data folder as "PrivacyConsent"). Agreeing is remembered, hands the game's
/// permission list to the services (a desktop needs none of them granted) and completes the start
/// with the device id; refusing closes the game.
/// </summary>
public sealed class LocalPublisherSdk(IPrivacyConsentPrompt prompt) : IPublisherSdk
{
    public const int BadConfigCode = 1001;

    private Func<IReadOnlyList<string>>? _onUserAgree;
    private Action<string>? _onSuccess;
    private Action<int, string>? _onFailure;

    public int PerformanceAgentStarts { get; private set; }

    /// <summary>The permissions the game asked for when the player agreed, in order.</summary>
    public IReadOnlyList<string> RequestedPermissions { get; private set; } = [];

    public void InitPerformanceAgent() => PerformanceAgentStarts++;

    public void Init(PublisherConfig config) => Runtime.Routines.Start(Start(config));

    public void SetPrivacyPolicyCallback(Func<IReadOnlyList<string>> onUserAgree) => _onUserAgree = onUserAgree;

    public void SetInitCallback(Action<string> onSuccess, Action<int, string> onFailure)
    {
        _onSuccess = onSuccess;
        _onFailure = onFailure;
    }

    private IEnumerator Start(PublisherConfig config)
    {
        // The services answer on a later frame, as they would from their own thread.
        yield return null;
        if (ProblemOf(config) is { } problem)
        {
            _onFailure?.Invoke(BadConfigCode, problem);
            yield break;
        }
        var store = PlayerDataTools<PrivacyConsentData>.Instance;
        if (store.LoadPlayerData(PrivacyConsentData.SaveName)?.AgreedPolicyDate == config.PrivacyUpdateDate)
        {
            Succeed();
            yield break;
        }
        prompt.Ask(config, () => Agreed(config), Refused);
    }

    private void Agreed(PublisherConfig config)
    {
        PlayerDataTools<PrivacyConsentData>.Instance.SavePlayerData(
            new PrivacyConsentData { AgreedPolicyDate = config.PrivacyUpdateDate, AgreedAt = Runtime.Clock.Now }, PrivacyConsentData.SaveName);
        RequestedPermissions = _onUserAgree?.Invoke() ?? [];
        Succeed();
    }

    private static void Refused()
    {
        Runtime.Log.Info("privacy policy refused: the game closes");
        Runtime.Platform.RequestQuit();
    }

    private void Succeed() => _onSuccess?.Invoke(Runtime.Platform.DeviceId);

    /// <summary>What makes the configuration unusable, never quoting the application id.</summary>
    private static string? ProblemOf(PublisherConfig config)
    {
        var appID = config.AppID.Reveal();
        if (appID.Length != 288 || !IsBase64(appID)) return "the publisher application id in the service settings is not base64 text of 288 characters";
        if (string.IsNullOrWhiteSpace(config.AppName) || string.IsNullOrWhiteSpace(config.CompanyName)) return "the application and company names are required";
        if (!DateOnly.TryParseExact(config.PrivacyUpdateDate, "yyyy-MM-dd", out _)) return "the privacy policy's update date is not a yyyy-MM-dd date";
        return null;
    }

    private static bool IsBase64(string text) => Convert.TryFromBase64String(text, new byte[text.Length], out _);
}
