namespace Isle.Game.Platform;

/// <summary>What the game hands the publisher's services when it starts them.</summary>
public sealed class PublisherConfig
{
    /// <summary>Normal login.</summary>
    public const int NormalLogin = 1;

    public Credential AppID { get; init; }

    public string AppName { get; init; } = "";

    public string CompanyName { get; init; } = "";

    /// <summary>When the privacy policy last changed, "yyyy-MM-dd"; agreeing to an older one does not count.</summary>
    public string PrivacyUpdateDate { get; init; } = "";

    public string PrivacyValidDate { get; init; } = "";

    public string CompanyAddress { get; init; } = "";

    public string Channel { get; init; } = "";

    public bool IsDebug { get; init; }

    public int LoginMode { get; init; } = NormalLogin;

    public bool ShowFloatingBall { get; init; }

    public bool ShowDefaultLogo { get; init; }

    public bool RequestNickname { get; init; }
}
