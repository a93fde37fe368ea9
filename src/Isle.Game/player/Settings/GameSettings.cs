using Tessaly;

namespace Isle.Game.Player;

/// <summary>The player's settings, saved as "GameSettings" beside the progress (never in the content folder).</summary>
public sealed class GameSettings : ISaveRecord
{
    public const string Chinese = GameTexts.Chinese;
    public const string English = GameTexts.English;

    /// <summary>The languages the game speaks; the first is the default.</summary>
    public static readonly string[] Languages = [Chinese, English];

    /// <summary>The smallest window side the settings keep; a smaller one is a damaged file.</summary>
    public const int MinWindowSide = 200;

    public float MusicVolume = 1f;

    public float EffectVolume = 1f;

    public bool FullScreen;

    public string Language = Chinese;

    /// <summary>The window's size when it last closed (not full screen), in pixels.</summary>
    public int WindowWidth = 540;

    public int WindowHeight = 960;

    public string? FindUnusableValue() =>
        OutsideVolume(nameof(MusicVolume), MusicVolume)
        ?? OutsideVolume(nameof(EffectVolume), EffectVolume)
        ?? (!Languages.Contains(Language) ? $"Language is \"{Language}\", not one of {string.Join(", ", Languages)}" : null)
        ?? (WindowWidth < MinWindowSide || WindowHeight < MinWindowSide
            ? $"the window size {WindowWidth} x {WindowHeight} is below {MinWindowSide} pixels a side" : null);

    private static string? OutsideVolume(string name, float volume) =>
        volume is >= 0f and <= 1f ? null : $"{name} is {volume}, outside 0 to 1";
}
