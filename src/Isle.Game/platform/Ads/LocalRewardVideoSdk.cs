using System.Collections;
using Isle.Engine;
using Isle.Engine.Routines;

namespace Isle.Game.Platform;

/// <summary>
/// The game's own rewarded-video service, with no network: a load takes a short moment and now
/// and then finds no video (a seeded draw from the engine's random service; a setting makes every
/// load fail), and a loaded video plays in the game's video window. One load runs at a time: a
/// request made while one is under way joins it, and its outcome goes to the latest listener.
/// </summary>
public sealed class LocalRewardVideoSdk : IRewardVideoAdSdk
{
    /// <summary>Real seconds a load takes.</summary>
    public const float LoadSeconds = 0.8f;

    public const int NoFillCode = 20001;
    public const int BadUnitCode = 40006;
    public const int BadOrientationCode = 40020;

    private const float DefaultVideoSeconds = 5f;

    private readonly Func<LocalRewardVideoAd, bool> _present;
    private RewardVideoLoadCallbacks? _waiting;
    private RewardVideoAdRequest? _request;

    /// <param name="present">Opens the window a video plays in; false when it cannot be opened.</param>
    public LocalRewardVideoSdk(Func<LocalRewardVideoAd, bool> present)
    {
        _present = present;
        var settings = ServiceSettingTools.Instance;
        ForceLoadError = settings.ForceAdLoadError;
        LoadFailChance = Math.Clamp(settings.AdLoadFailChance, 0f, 1f);
        VideoSeconds = settings.AdVideoSeconds > 0 ? settings.AdVideoSeconds : DefaultVideoSeconds;
    }

    /// <summary>Every load fails.</summary>
    public bool ForceLoadError { get; set; }

    /// <summary>The chance that a load finds no video.</summary>
    public float LoadFailChance { get; set; }

    /// <summary>How long each video plays, in seconds.</summary>
    public float VideoSeconds { get; set; }

    /// <summary>Loads started (a request that joins a running load starts none).</summary>
    public int LoadsStarted { get; private set; }

    /// <summary>The video on screen, or null.</summary>
    public LocalRewardVideoAd? Showing { get; private set; }

    public void LoadRewardVideoAd(RewardVideoAdRequest request, RewardVideoLoadCallbacks callbacks)
    {
        var joining = _waiting != null;
        _waiting = callbacks;
        _request = request;
        if (joining) return;
        LoadsStarted++;
        Runtime.Routines.Start(Load());
    }

    /// <summary>Shows <paramref name="ad"/> in the video window; false when the window cannot open.</summary>
    internal bool Present(LocalRewardVideoAd ad)
    {
        Showing = ad;
        if (_present(ad)) return true;
        Showing = null;
        return false;
    }

    internal void Ended(LocalRewardVideoAd ad)
    {
        if (Showing == ad) Showing = null;
    }

    private IEnumerator Load()
    {
        yield return new WaitForSecondsRealtime(LoadSeconds);
        var callbacks = _waiting!;
        var request = _request!;
        _waiting = null;
        _request = null;
        if (RefusalOf(request) is { } refusal)
        {
            callbacks.OnError(refusal.Code, refusal.Message);
            yield break;
        }
        var ad = new LocalRewardVideoAd(this, VideoSeconds);
        callbacks.OnRewardVideoAdLoad(ad);
        // The video itself is ready a frame after the ad.
        yield return null;
        callbacks.OnRewardVideoCached(ad);
    }

    private (int Code, string Message)? RefusalOf(RewardVideoAdRequest request)
    {
        if (request.UnitID.Length != 9 || !request.UnitID.All(char.IsAsciiDigit)) return (BadUnitCode, "the ad unit id is not a nine-digit number");
        if (request.Orientation is not (1 or 2)) return (BadOrientationCode, $"orientation {request.Orientation} is neither 1 (portrait) nor 2 (landscape)");
        if (ForceLoadError || (LoadFailChance > 0 && Runtime.Random.NextDouble() < LoadFailChance)) return (NoFillCode, "no video to show right now");
        return null;
    }
}
