using Isle.Engine;

namespace Isle.Game.Ui;

/// <summary>The report's way to a rewarded video: <c>onRewarded</c> runs only if a video was watched to its reward.</summary>
public static class RewardedVideo
{
    public static void Show(Action onRewarded)
    {
        // No video service yet: nothing plays, nothing is given.
        _ = onRewarded;
        Runtime.Log.Error("请先加载广告");
    }
}
