using Isle.Engine;
using Isle.Game.Platform;
using Tessaly;

namespace Isle.Game.Content.Ui;

/// <summary>Registers the outside services' windows and the rewarded video's tune.</summary>
public static class PlatformContent
{
    public static void Register()
    {
        var resources = Runtime.Resources;
        resources.RegisterTemplate(RewardVideoWindow.TemplatePath, RewardVideoLayout.Build);
        resources.RegisterAsset(AudioTools.SoundFolder + RewardVideoWindow.TuneName, AdVideoTune.Make);
    }
}
