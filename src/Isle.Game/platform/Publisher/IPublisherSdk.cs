namespace Isle.Game.Platform;

/// <summary>The publisher's game services: configuration, the privacy consent, start-up and the device id.</summary>
public interface IPublisherSdk
{
    /// <summary>Starts the performance-monitoring agent; starting it again does no harm.</summary>
    void InitPerformanceAgent();

    /// <summary>Starts the services with <paramref name="config"/>; the outcome goes to the init callback on a later frame.</summary>
    void Init(PublisherConfig config);

    /// <summary>Called when the player agrees to the privacy policy; returns the permissions the game asks for, in order.</summary>
    void SetPrivacyPolicyCallback(Func<IReadOnlyList<string>> onUserAgree);

    /// <summary>Success passes the services' device id; failure a code and a message.</summary>
    void SetInitCallback(Action<string> onSuccess, Action<int, string> onFailure);
}
