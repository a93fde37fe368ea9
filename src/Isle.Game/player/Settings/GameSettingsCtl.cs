using Isle.Engine;
using Tessaly;

namespace Isle.Game.Player;

/// <summary>
/// The player's settings: loaded on first use and applied at once (volumes to the sound, full
/// screen to the window); every change is saved at once and applied.
/// </summary>
public sealed class GameSettingsCtl : SingletonBase<GameSettingsCtl>
{
    public const string GameSettingsName = "GameSettings";

    /// <summary>How far one press of a volume's minus or plus moves it.</summary>
    public const float VolumeStep = 0.1f;

    public GameSettings settings { get; private set; } = new();

    /// <summary>Raised after any setting changed (the language, for one, redraws every text).</summary>
    public event Action? Changed;

    public void SetMusicVolume(float volume) => Change(s => s.MusicVolume = ClampVolume(volume));

    public void SetEffectVolume(float volume) => Change(s => s.EffectVolume = ClampVolume(volume));

    public void SetFullScreen(bool fullScreen) => Change(s => s.FullScreen = fullScreen);

    public void ToggleFullScreen() => SetFullScreen(!settings.FullScreen);

    /// <summary>Switches to <paramref name="language"/>; one the game does not speak changes nothing.</summary>
    public void SetLanguage(string language)
    {
        if (GameSettings.Languages.Contains(language)) Change(s => s.Language = language);
    }

    /// <summary>The language after the current one, round the list.</summary>
    public string NextLanguage()
    {
        var languages = GameSettings.Languages;
        return languages[(Array.IndexOf(languages, settings.Language) + 1) % languages.Length];
    }

    /// <summary>Readies the reader of the settings file on a worker: the first read of a save sets up the serializer, which takes a while.</summary>
    public static Task PrepareReader() => Task.Run(() => JsonTables.Parse<GameSettings>("{}"));

    /// <summary>Remembers the window's size as it closes; a full-screen window keeps the size it had before.</summary>
    public void RememberWindowSize(int width, int height)
    {
        if (settings.FullScreen || width < GameSettings.MinWindowSide || height < GameSettings.MinWindowSide) return;
        // A window most often closes at the size it opened with: nothing changed, nothing to write as it closes.
        if ((settings.WindowWidth, settings.WindowHeight) == (width, height)) return;
        Change(s => (s.WindowWidth, s.WindowHeight) = (width, height));
    }

    protected override void Init()
    {
        var saved = PlayerDataTools<GameSettings>.Instance.LoadPlayerData(GameSettingsName);
        settings = saved ?? new GameSettings();
        if (saved == null) Save();
        Apply();
    }

    private void Change(Action<GameSettings> change)
    {
        change(settings);
        Save();
        Apply();
        Changed?.Invoke();
    }

    private void Save() => PlayerDataTools<GameSettings>.Instance.SavePlayerData(settings, GameSettingsName);

    /// <summary>Applies every setting: at start-up, and after each change.</summary>
    public void Apply()
    {
        AudioTools.Instance.ChangeBgMusicVolume(settings.MusicVolume);
        AudioTools.Instance.ChangeSoundVolume(settings.EffectVolume);
        Runtime.Platform.FullScreen = settings.FullScreen;
        GameTexts.Instance.Language = settings.Language;
    }

    /// <summary>Volumes move in steps; rounding keeps ten presses of 0.1 landing on exactly 1.</summary>
    private static float ClampVolume(float volume) => float.IsNaN(volume) ? 0f : MathF.Round(Math.Clamp(volume, 0f, 1f), 2);
}
