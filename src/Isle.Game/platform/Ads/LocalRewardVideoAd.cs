namespace Isle.Game.Platform;

/// <summary>
/// One video of the local ad service and its single showing. Watched to the end, it reports the
/// reward, then the video's completion, and then the close when its window closes. Closed, skipped
/// or failed before the end, it reports only that. Tests and tools drive it with the same commands
/// the window uses.
/// </summary>
public sealed class LocalRewardVideoAd : IRewardVideoAd
{
    public const string RewardName = "reward";

    private readonly LocalRewardVideoSdk _sdk;
    private RewardVideoInteractionCallbacks? _listener;

    internal LocalRewardVideoAd(LocalRewardVideoSdk sdk, float seconds)
    {
        _sdk = sdk;
        Seconds = seconds;
        Remaining = seconds;
    }

    public enum Phase
    {
        /// <summary>Loaded, not shown yet.</summary>
        Ready,
        Playing,
        /// <summary>Watched to the end; the window is still open.</summary>
        Watched,
        /// <summary>The window has closed.</summary>
        Over,
    }

    public Phase State { get; private set; } = Phase.Ready;

    /// <summary>The video's length in seconds.</summary>
    public float Seconds { get; }

    /// <summary>Seconds left to play.</summary>
    public float Remaining { get; private set; }

    /// <summary>Raised once the video has been watched to its end.</summary>
    public event Action? WatchedToEnd;

    /// <summary>Raised when the showing is over, however it ended.</summary>
    public event Action? Closed;

    public void SetRewardAdInteractionListener(RewardVideoInteractionCallbacks callbacks) => _listener = callbacks;

    public void ShowRewardVideoAd()
    {
        if (State != Phase.Ready) return;
        State = Phase.Playing;
        if (!_sdk.Present(this))
        {
            State = Phase.Over;
            _listener?.OnVideoError();
            return;
        }
        _listener?.OnAdShow();
    }

    /// <summary>The video plays on for <paramref name="seconds"/>; reaching the end reports the reward.</summary>
    public void Play(float seconds)
    {
        if (State != Phase.Playing) return;
        Remaining = Math.Max(0, Remaining - seconds);
        if (Remaining > 0) return;
        State = Phase.Watched;
        WatchedToEnd?.Invoke();
        _listener?.OnRewardVerify(true, 1, RewardName);
        _listener?.OnVideoComplete();
    }

    /// <summary>Plays the video to its end and closes it.</summary>
    public void Complete()
    {
        Play(Remaining);
        Close();
    }

    /// <summary>Closes the window: before the end this gives up the reward.</summary>
    public void Close()
    {
        if (End()) _listener?.OnAdClose();
    }

    /// <summary>Skips the rest of the video: no reward.</summary>
    public void Skip()
    {
        if (State == Phase.Playing && End()) _listener?.OnSkippedVideo();
    }

    /// <summary>The video breaks off: no reward.</summary>
    public void Fail()
    {
        if (State == Phase.Playing && End()) _listener?.OnVideoError();
    }

    private bool End()
    {
        if (State is not (Phase.Playing or Phase.Watched)) return false;
        State = Phase.Over;
        _sdk.Ended(this);
        Closed?.Invoke();
        return true;
    }
}
