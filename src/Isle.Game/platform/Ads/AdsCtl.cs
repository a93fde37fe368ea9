using Isle.Engine;
using Tessaly;

namespace Isle.Game.Platform;

/// <summary>
/// The game's rewarded videos. It keeps at most one loaded video and the reward of the player's
/// last request: <see cref="ShowRewordAds"/> plays the video, and the reward is granted only when
/// the service reports it before the showing ends any other way (closed, finished, failed or
/// skipped). Every end of a showing forgets the video and the reward and loads the next video.
/// </summary>
public sealed class AdsCtl : ComponentSingletonBase<AdsCtl>
{
    /// <summary>Logged when a video is asked for before one has loaded.</summary>
    public const string NoAdLoaded = "请先加载广告";

    /// <summary>The videos are played upright, as the game is.</summary>
    public const int VideoOrientation = 1;

    /// <summary>The loaded video, or null.</summary>
    public IRewardVideoAd? rewordVideoAds;

    /// <summary>The reward of the player's last request, or null.</summary>
    public Action? rewordVideoAdsCallBack;

    /// <summary>The ad service; the game's own local one unless replaced before the first load.</summary>
    public IRewardVideoAdSdk AdService { get; set; } = null!;

    /// <summary>Asks the ad service for one video for the game's ad unit.</summary>
    public void LoadAds()
    {
        var request = new RewardVideoAdRequest(ServiceSettingTools.Instance.RewardVideoUnitID, VideoOrientation);
        AdService.LoadRewardVideoAd(request, new RewardVideoLoadCallbacks(
            OnError: (code, message) => Runtime.Log.Warning($"rewarded video not loaded ({code}): {message}"),
            OnRewardVideoAdLoad: ad => rewordVideoAds = ad,
            OnRewardVideoCached: ad =>
            {
                rewordVideoAds = ad;
                RegisterRewardVideoAdInteractionListener();
            }));
    }

    /// <summary>
    /// Plays the loaded video; <paramref name="callBack"/> grants the reward once the service reports
    /// it. A later request replaces the reward of an earlier one. Without a loaded video this only
    /// logs <see cref="NoAdLoaded"/>.
    /// </summary>
    public void ShowRewordAds(Action? callBack)
    {
        rewordVideoAdsCallBack = callBack;
        if (rewordVideoAds == null)
        {
            Runtime.Log.Error(NoAdLoaded);
            return;
        }
        rewordVideoAds.ShowRewardVideoAd();
    }

    /// <summary>Listens to the loaded video's showing: the reward pays, every other end only releases.</summary>
    public void RegisterRewardVideoAdInteractionListener() =>
        rewordVideoAds?.SetRewardAdInteractionListener(new RewardVideoInteractionCallbacks(
            OnAdShow: () => { },
            OnAdVideoBarClick: () => { },
            OnAdClose: ReleaseRewordAdObject,
            OnVideoComplete: ReleaseRewordAdObject,
            OnVideoError: ReleaseRewordAdObject,
            OnSkippedVideo: ReleaseRewordAdObject,
            OnRewardVerify: (_, _, _) =>
            {
                rewordVideoAdsCallBack?.Invoke();
                ReleaseRewordAdObject();
            }));

    /// <summary>Forgets the video and the reward, and loads the next video.</summary>
    public void ReleaseRewordAdObject()
    {
        rewordVideoAds = null;
        rewordVideoAdsCallBack = null;
        LoadAds();
    }

    protected override void Init() => AdService = new LocalRewardVideoSdk(RewardVideoWindow.Open);
}
