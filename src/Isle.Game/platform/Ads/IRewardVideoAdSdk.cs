namespace Isle.Game.Platform;

/// <summary>A request for one rewarded video: the ad unit it is shown for and its orientation code (1 portrait, 2 landscape).</summary>
public sealed record RewardVideoAdRequest(string UnitID, int Orientation);

/// <summary>What the ad service reports about one load: it failed, the ad is there, the ad's video is ready to play.</summary>
public sealed record RewardVideoLoadCallbacks(
    Action<int, string> OnError,
    Action<IRewardVideoAd> OnRewardVideoAdLoad,
    Action<IRewardVideoAd> OnRewardVideoCached);

/// <summary>The rewarded-video ad service: loads videos that the game then shows.</summary>
public interface IRewardVideoAdSdk
{
    /// <summary>Starts loading one video; the outcome arrives through <paramref name="callbacks"/> on a later frame.</summary>
    void LoadRewardVideoAd(RewardVideoAdRequest request, RewardVideoLoadCallbacks callbacks);
}
