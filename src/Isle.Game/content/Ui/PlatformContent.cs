using Isle.Engine;
using Isle.Game.Platform;
using Tessaly;

namespace Isle.Game.Content.Ui;

/// <summary>Registers the outside services' windows (the rewarded video, the privacy dialog) and the video's tune.</summary>
public static class PlatformContent
{
    public static void Register()
    {
        var resources = Runtime.Resources;
        resources.RegisterTemplate(RewardVideoWindow.TemplatePath, RewardVideoLayout.Build);
        resources.RegisterTemplate(PrivacyConsentWindow.TemplatePath, PrivacyConsentLayout.Build);
        resources.RegisterAsset(AudioTools.SoundFolder + RewardVideoWindow.TuneName, AdVideoTune.Make);
    }
}
