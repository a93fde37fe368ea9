namespace Isle.Game.Platform;

/// <summary>Asks the player in the game's privacy dialog.</summary>
public sealed class PrivacyConsentDialog : IPrivacyConsentPrompt
{
    public void Ask(PublisherConfig policy, Action agree, Action refuse) => PrivacyConsentWindow.Open(policy, agree, refuse);
}
