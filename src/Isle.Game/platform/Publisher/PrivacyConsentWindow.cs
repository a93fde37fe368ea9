using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Platform;

/// <summary>
/// The privacy dialog over the whole game: the policy's dates and what the game keeps, then
/// agree, or refuse and leave the game. It closes with either answer; while it is up nothing below
/// it can be pressed and game time stands still, so a new player's first stage waits for the answer.
/// </summary>
public sealed class PrivacyConsentWindow : UIBase
{
    public const string TemplatePath = "prefab/UI/PrivacyConsentWindow";

    public const string cv_Window = "cv_Window";
    public const string txt_PolicyDates = "txt_PolicyDates";
    public const string btn_Agree = "btn_Agree";
    public const string btn_Refuse = "btn_Refuse";

    private const float FadeSeconds = 0.25f;

    private Action? _agree;
    private Action? _refuse;
    private float _timeScaleBefore = 1f;

    /// <summary>Opens the dialog; without its template the player cannot be asked, which is logged and counts as no answer.</summary>
    public static void Open(PublisherConfig policy, Action agree, Action refuse)
    {
        var window = ResourceLoadTools.Instance.Load<GameObject>(TemplatePath)?.GetComponent<PrivacyConsentWindow>();
        if (window == null)
        {
            Runtime.Log.Error($"the privacy dialog \"{TemplatePath}\" could not be opened");
            return;
        }
        window._agree = agree;
        window._refuse = refuse;
        window._timeScaleBefore = Runtime.Time.TimeScale;
        Runtime.Time.TimeScale = 0;
        window.SetText(txt_PolicyDates, $"更新日期：{policy.PrivacyUpdateDate}  ·  生效日期：{policy.PrivacyValidDate}");
        var group = window.GetSavedComponent<CanvasGroup>(cv_Window)!;
        group.Alpha = 0;
        Runtime.Tweens.Fade(group, 1, FadeSeconds).SetUpdate(true);
    }

    protected override void Awake()
    {
        base.Awake();
        AddClickListener(btn_Agree, () => Answer(_agree));
        AddClickListener(btn_Refuse, () => Answer(_refuse));
    }

    private void Answer(Action? answer)
    {
        if (_agree == null) return;
        _agree = null;
        _refuse = null;
        Runtime.Time.TimeScale = _timeScaleBefore;
        var group = GetSavedComponent<CanvasGroup>(cv_Window)!;
        group.BlocksRaycasts = false;
        Runtime.Tweens.Fade(group, 0, FadeSeconds).SetUpdate(true).OnComplete(() => GameObject.Destroy(GameObject));
        answer?.Invoke();
    }
}
