namespace Isle.Game.Platform;

/// <summary>
/// What a showing of a rewarded video reports. The reward is reported with whether the service
/// verified it, its amount and its name.
/// </summary>
public sealed record RewardVideoInteractionCallbacks(
    Action OnAdShow,
    Action OnAdVideoBarClick,
    Action OnAdClose,
    Action OnVideoComplete,
    Action OnVideoError,
    Action OnSkippedVideo,
    Action<bool, int, string> OnRewardVerify);

/// <summary>One loaded rewarded video.</summary>
public interface IRewardVideoAd
{
    /// <summary>Where the showing's reports go; the last listener set wins.</summary>
    void SetRewardAdInteractionListener(RewardVideoInteractionCallbacks callbacks);

    /// <summary>Plays the video. A video plays once; showing it again does nothing.</summary>
    void ShowRewardVideoAd();
}
