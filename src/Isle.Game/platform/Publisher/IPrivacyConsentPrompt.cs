using Isle.Engine;

namespace Isle.Game.Platform;

/// <summary>Asks for the player's consent to the privacy policy: exactly one of the two answers follows.</summary>
public interface IPrivacyConsentPrompt
{
    void Ask(PublisherConfig policy, Action agree, Action refuse);
}

/// <summary>
/// For runs no one answers (headless, the bot, the soak, scripted frames): agrees on the player's
/// behalf, at once, and says so in the log.
/// </summary>
public sealed class UnattendedConsent : IPrivacyConsentPrompt
{
    public void Ask(PublisherConfig policy, Action agree, Action refuse)
    {
        Runtime.Log.Info("privacy policy agreed for an unattended run");
        agree();
    }
}
