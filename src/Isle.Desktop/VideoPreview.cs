using System.Collections;
using Isle.Engine;
using Isle.Game.Platform;

namespace Isle.Desktop;

/// <summary>For a screenshot of the rewarded video: plays one as soon as it has loaded, as a reward button would.</summary>
internal static class VideoPreview
{
    public static void Begin() => Runtime.Routines.Start(ShowWhenLoaded());

    private static IEnumerator ShowWhenLoaded()
    {
        while (AdsCtl.Instance.rewordVideoAds == null) yield return null;
        AdsCtl.Instance.ShowRewordAds(() => Runtime.Log.Info("preview: the video's reward was granted"));
    }
}
