using Isle.Game.Player;

namespace Isle.Game.Platform;

/// <summary>The remembered consent, saved as "PrivacyConsent": which policy the player agreed to, and when.</summary>
public sealed class PrivacyConsentData : ISaveRecord
{
    public const string SaveName = "PrivacyConsent";

    /// <summary>The update date of the policy agreed to, "yyyy-MM-dd".</summary>
    public string AgreedPolicyDate { get; set; } = "";

    public DateTime AgreedAt { get; set; }

    public string? FindUnusableValue() =>
        DateOnly.TryParseExact(AgreedPolicyDate, "yyyy-MM-dd", out _) ? null : $"AgreedPolicyDate \"{AgreedPolicyDate}\" is not a yyyy-MM-dd date";
}
