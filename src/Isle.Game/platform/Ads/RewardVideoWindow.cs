using System.Globalization;
using System.Numerics;
using Isle.Engine;
using Isle.Engine.Audio;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Platform;

/// <summary>
/// The window a local rewarded video plays in. The video runs in real time with its own tune and
/// counts its seconds down; at its end the end card shows for a moment and the window closes.
/// The close button before the end asks first: keep watching, or close and give up the reward.
/// </summary>
public sealed class RewardVideoWindow : UIBase
{
    public const string TemplatePath = "prefab/UI/RewardVideoWindow";
    public const string TuneName = "RewardVideo";

    public const string cv_Window = "cv_Window";
    public const string txt_Countdown = "txt_Countdown";
    public const string sli_Progress = "sli_Progress";
    public const string btn_Close = "btn_Close";
    public const string con_EndCard = "con_EndCard";
    public const string con_Confirm = "con_Confirm";
    public const string btn_KeepWatching = "btn_KeepWatching";
    public const string btn_GiveUp = "btn_GiveUp";
    public const string IslandName = "Island";

    /// <summary>Seconds the end card stays before the window closes by itself.</summary>
    public const float EndCardSeconds = 1.5f;

    private const float FadeSeconds = 0.2f;
    private const float BobHeight = 24f;
    private const float BobSeconds = 0.8f;

    private LocalRewardVideoAd? _ad;
    private AudioSource? _tune;
    private float _endCardLeft;
    private bool _closing;
    private Transform? _island;
    private Vector3 _islandRest;

    /// <summary>Whether the player is being asked before closing early (the video waits meanwhile).</summary>
    public bool IsAsking => GetSavedComponent<Transform>(con_Confirm)?.GameObject.ActiveSelf == true;

    /// <summary>Opens a window for <paramref name="ad"/>; false (logged) when its template is missing.</summary>
    public static bool Open(LocalRewardVideoAd ad)
    {
        var window = ResourceLoadTools.Instance.Load<GameObject>(TemplatePath)?.GetComponent<RewardVideoWindow>();
        if (window == null)
        {
            Runtime.Log.Error($"the video window \"{TemplatePath}\" could not be opened");
            return false;
        }
        window.Play(ad);
        return true;
    }

    protected override void Awake()
    {
        base.Awake();
        AddClickListener(btn_Close, CloseAsked);
        AddClickListener(btn_KeepWatching, KeepWatching);
        AddClickListener(btn_GiveUp, () => _ad?.Close());
        HideUI<Transform>(con_EndCard);
        HideUI<Transform>(con_Confirm);
    }

    protected override void Update()
    {
        if (_ad == null || _closing) return;
        var seconds = Runtime.Time.UnscaledDeltaTime;
        if (_ad.State == LocalRewardVideoAd.Phase.Watched)
        {
            _endCardLeft -= seconds;
            if (_endCardLeft <= 0) _ad.Close();
            return;
        }
        if (IsAsking) return;
        _ad.Play(seconds);
        Bob();
        ShowTimeLeft();
    }

    protected override void OnDestroy() => StopTune();

    private void Play(LocalRewardVideoAd ad)
    {
        _ad = ad;
        ad.WatchedToEnd += ShowEndCard;
        ad.Closed += Shut;
        ShowTimeLeft();
        var group = GetSavedComponent<CanvasGroup>(cv_Window)!;
        group.Alpha = 0;
        Runtime.Tweens.Fade(group, 1, FadeSeconds).SetUpdate(true);
        _island = Transform.Find($"{cv_Window}/Video/{IslandName}");
        _islandRest = _island?.LocalPosition ?? Vector3.Zero;
        AudioTools.Instance.PlaySoundFromResource(TuneName, true, source => _tune = source);
    }

    private void ShowTimeLeft()
    {
        if (_ad == null) return;
        SetText(txt_Countdown, $"{Math.Ceiling(_ad.Remaining).ToString(CultureInfo.InvariantCulture)} 秒");
        SetSliderValue(sli_Progress, 1 - _ad.Remaining / _ad.Seconds);
    }

    /// <summary>The island rides the waves with the video's time, so it stops when the video waits.</summary>
    private void Bob()
    {
        if (_ad == null || _island == null) return;
        var played = _ad.Seconds - _ad.Remaining;
        _island.LocalPosition = _islandRest + new Vector3(0, BobHeight * MathF.Sin(played * MathF.PI / BobSeconds), 0);
    }

    private void CloseAsked()
    {
        if (_ad?.State != LocalRewardVideoAd.Phase.Playing)
        {
            _ad?.Close();
            return;
        }
        ShowUI<Transform>(con_Confirm);
        _tune?.Pause();
    }

    private void KeepWatching()
    {
        HideUI<Transform>(con_Confirm);
        _tune?.UnPause();
    }

    private void ShowEndCard()
    {
        _endCardLeft = EndCardSeconds;
        HideUI<Transform>(con_Confirm);
        ShowUI<Transform>(con_EndCard);
        ShowTimeLeft();
        StopTune();
        AudioMgr.Instance.PlaySE(SE.Complete);
    }

    private void Shut()
    {
        _closing = true;
        StopTune();
        var group = GetSavedComponent<CanvasGroup>(cv_Window)!;
        group.BlocksRaycasts = false;
        Runtime.Tweens.Fade(group, 0, FadeSeconds).SetUpdate(true).OnComplete(() => GameObject.Destroy(GameObject));
    }

    private void StopTune()
    {
        if (_tune != null) AudioTools.Instance.StopAudioSource(_tune);
        _tune = null;
    }
}
