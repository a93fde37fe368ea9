using Isle.Game.Platform;

namespace Isle.Game.Tests.Platform;

/// <summary>An ad service whose loads and showings report only what the test tells them to.</summary>
internal sealed class ScriptedAdService : IRewardVideoAdSdk
{
    public List<(RewardVideoAdRequest Request, RewardVideoLoadCallbacks Callbacks)> Loads { get; } = new();

    public void LoadRewardVideoAd(RewardVideoAdRequest request, RewardVideoLoadCallbacks callbacks) => Loads.Add((request, callbacks));

    /// <summary>The last load finds a video, reported as loaded and then cached.</summary>
    public ScriptedAd Deliver()
    {
        var ad = new ScriptedAd();
        var callbacks = Loads[^1].Callbacks;
        callbacks.OnRewardVideoAdLoad(ad);
        callbacks.OnRewardVideoCached(ad);
        return ad;
    }

    /// <summary>The last load fails.</summary>
    public void Fail() => Loads[^1].Callbacks.OnError(20001, "no fill");
}

/// <summary>A video that reports what the test says, to the listener it was given.</summary>
internal sealed class ScriptedAd : IRewardVideoAd
{
    private RewardVideoInteractionCallbacks? _listener;

    public int Showings { get; private set; }

    public void SetRewardAdInteractionListener(RewardVideoInteractionCallbacks callbacks) => _listener = callbacks;

    public void ShowRewardVideoAd() => Showings++;

    public void Report(string what)
    {
        var listener = _listener ?? throw new InvalidOperationException("no listener was set on the video");
        Action report = what switch
        {
            "reward" => () => listener.OnRewardVerify(true, 1, "reward"),
            "unverified reward" => () => listener.OnRewardVerify(false, 0, ""),
            "close" => listener.OnAdClose,
            "complete" => listener.OnVideoComplete,
            "error" => listener.OnVideoError,
            "skip" => listener.OnSkippedVideo,
            "show" => listener.OnAdShow,
            "click" => listener.OnAdVideoBarClick,
            _ => throw new ArgumentOutOfRangeException(nameof(what), what, "no such report"),
        };
        report();
    }
}
