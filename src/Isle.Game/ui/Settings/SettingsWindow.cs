using System.Numerics;
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The settings window, opened from the main menu's settings page and from the pause menu: music and effect
/// volumes in steps of a tenth, full screen, language, and the reset of progress behind a
/// confirmation. Each change is applied and saved at once. A confirmed reset asks the host to start
/// the game afresh; the old saves are moved into a folder of their own as it does.
/// </summary>
public sealed class SettingsWindow : UIBase
{
    /// <summary>The main menu's settings page's button to this window.</summary>
    public const string btn_OpenSettings = "btn_OpenSettings";

    public const string cv_Settings = "cv_Settings";
    public const string btn_FullScreen = "btn_FullScreen";
    public const string txt_FullScreen = "txt_FullScreen";
    public const string btn_Language = "btn_Language";
    public const string txt_Language = "txt_Language";
    public const string btn_ResetProgress = "btn_ResetProgress";
    public const string btn_CloseSettings = "btn_CloseSettings";
    public const string con_ResetConfirm = "con_ResetConfirm";
    public const string btn_ResetConfirm = "btn_ResetConfirm";
    public const string btn_ResetCancel = "btn_ResetCancel";

    private const float OpenSeconds = 0.2f;

    private static readonly Dictionary<string, string> LanguageNames = new()
    {
        [GameSettings.Chinese] = "中文",
        [GameSettings.English] = "English",
    };

    private static SettingsWindow? _instance;

    public static SettingsWindow? Instance => _instance is { IsAlive: true } window ? window : null;

    private static GameSettingsCtl Settings => GameSettingsCtl.Instance;

    public bool IsOpen => GameObject.ActiveSelf;

    public bool IsAskingToReset => GetSavedComponent<Transform>(con_ResetConfirm)?.GameObject.ActiveSelf == true;

    /// <summary>Shows the window with a short fade and scale-in, its rows showing the current settings.</summary>
    public void Open()
    {
        ShowPanel();
        HideUI<Transform>(con_ResetConfirm);
        Refresh();
        var group = GetSavedComponent<CanvasGroup>(cv_Settings)!;
        group.Alpha = 0;
        group.Transform.LocalScale = new Vector3(0.9f);
        Runtime.Tweens.Fade(group, 1, OpenSeconds).SetUpdate(true);
        Runtime.Tweens.Scale(group.Transform, Vector3.One, OpenSeconds).SetUpdate(true);
    }

    protected override void Awake()
    {
        base.Awake();
        _instance = this;
        AddClickListener("btn_MusicDown", () => Settings.SetMusicVolume(Settings.settings.MusicVolume - GameSettingsCtl.VolumeStep));
        AddClickListener("btn_MusicUp", () => Settings.SetMusicVolume(Settings.settings.MusicVolume + GameSettingsCtl.VolumeStep));
        AddClickListener("btn_EffectDown", () => Settings.SetEffectVolume(Settings.settings.EffectVolume - GameSettingsCtl.VolumeStep));
        AddClickListener("btn_EffectUp", () => Settings.SetEffectVolume(Settings.settings.EffectVolume + GameSettingsCtl.VolumeStep));
        AddClickListener(btn_FullScreen, Settings.ToggleFullScreen);
        AddClickListener(btn_Language, () => Settings.SetLanguage(Settings.NextLanguage()));
        AddClickListener(btn_ResetProgress, () => ShowUI<Transform>(con_ResetConfirm));
        AddClickListener(btn_ResetCancel, () => HideUI<Transform>(con_ResetConfirm));
        AddClickListener(btn_ResetConfirm, ResetProgress);
        AddClickListener(btn_CloseSettings, HidePanel);
        Settings.Changed += Refresh;
        HidePanel();
    }

    protected override void OnDestroy() => Settings.Changed -= Refresh;

    private void ResetProgress()
    {
        HidePanel();
        Runtime.Log.Info("progress reset asked for: the game starts afresh");
        Runtime.Platform.RequestRestart();
    }

    private void Refresh()
    {
        var settings = Settings.settings;
        SetSliderValue("sli_Music", settings.MusicVolume);
        SetSliderValue("sli_Effect", settings.EffectVolume);
        SetText(txt_FullScreen, settings.FullScreen ? "开" : "关");
        SetText(txt_Language, LanguageNames[settings.Language]);
    }
}
