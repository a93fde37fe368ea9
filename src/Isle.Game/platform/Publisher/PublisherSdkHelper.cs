using Tessaly;

namespace Isle.Game.Platform;

/// <summary>Holds the publisher services' one main object, made on first request and kept for the run.</summary>
public sealed class PublisherSdkHelper : SingletonBase<PublisherSdkHelper>
{
    private IPublisherSdk? _sdk;

    /// <summary>
    /// Whether a person is there to answer the privacy dialog. The desktop host sets it for a played
    /// window before the game starts; runs no one answers agree on the player's behalf.
    /// </summary>
    public bool AskPlayerForConsent { get; set; }

    public IPublisherSdk GetSdk() =>
        _sdk ??= new LocalPublisherSdk(AskPlayerForConsent ? new PrivacyConsentDialog() : new UnattendedConsent());
}
