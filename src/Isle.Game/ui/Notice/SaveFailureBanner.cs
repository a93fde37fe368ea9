using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// Tells the player, once a run, that progress cannot be saved and where: when the first save
/// fails (a read-only or full data folder, for instance) a banner fades in at the top, stays a few
/// seconds and fades out. The game plays on; the log has the details.
/// </summary>
public sealed class SaveFailureBanner : Behaviour
{
    public const string con_SaveFailure = "con_SaveFailure";
    public const string txt_SaveFailure = "txt_SaveFailure";

    /// <summary>Seconds the banner stays fully shown.</summary>
    public const float ShowSeconds = 8f;

    private const float FadeSeconds = 0.3f;

    private bool _shown;

    /// <summary>The banner's panel (hidden until needed) with its text; set with the screens.</summary>
    public CanvasGroup? panel;

    public Text? message;

    /// <summary>What the banner says for a save folder that cannot be written.</summary>
    public static string MessageFor(string folder) => $"进度不能存入 {folder}";

    protected override void Update()
    {
        if (_shown || IOTools.Instance.FirstWriteFailure is not { } failure || panel == null || message == null) return;
        _shown = true;
        message.Value = MessageFor(failure.Folder);
        panel.Alpha = 0;
        panel.GameObject.SetActive(true);
        var shown = panel;
        Runtime.Tweens.Fade(shown, 1, FadeSeconds).SetUpdate(ignoreTimeScale: true);
        Runtime.Tweens.Fade(shown, 0, FadeSeconds).SetDelay(FadeSeconds + ShowSeconds).SetUpdate(ignoreTimeScale: true)
            .OnComplete(() => shown.GameObject.SetActive(false));
    }
}
