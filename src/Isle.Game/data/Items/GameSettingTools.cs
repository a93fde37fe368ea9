/*
 * Reads the one settings object in Init and serves its values through read-only properties that
 * forward to a private record. Init replaces that record as a whole, so all the properties change
 * together.
 */
using Tessaly;

namespace Isle.Game.Data;

/// <summary>The global game settings, one JSON object; a missing or unreadable file is logged and leaves every setting 0.</summary>
public sealed class GameSettingTools : SingletonBase<GameSettingTools>
{
    public const string TablePath = "Json/GameSetting/GameSetting";

    /// <summary>
    /// Starts as a default record so that the properties can be read without a null check, even
    /// before Init has run.
    /// </summary>
    private GameSetting _setting = new();

    /// <summary>Whether the settings file was there and readable.</summary>
    public bool IsLoaded { get; private set; }

    protected override void Init()
    {
        // Null is the fallback so that a failed load can be told apart from a file whose values
        // are all 0.
        var loaded = JsonTables.LoadResource<GameSetting?>(TablePath, null);
        IsLoaded = loaded != null;
        _setting = loaded ?? new GameSetting();
    }

    public float ShowReportWindowDelay => _setting.ShowReportWindowDelay;

    public float MinLoadingTime => _setting.MinLoadingTime;

    public float BossFightMaxPower => _setting.BossFightMaxPower;

    public float BossFightRecoveryStep => _setting.BossFightRecoveryStep;

    public float BossFightInitEnergy => _setting.BossFightInitEnergy;

    public float WarningDelay => _setting.WarningDelay;

    public bool IsDebugMode => _setting.IsDebugMode;

    public int UnlockSoldierLevel => _setting.UnlockSoldierLevel;

    public int UnlockMachineLevel => _setting.UnlockMachineLevel;

    public int UnlockTankLevel => _setting.UnlockTankLevel;

    public int MaxHeroNum => _setting.MaxHeroNum;

    public int AdsBoxID => _setting.AdsBoxID;

    public int ReporeSpecialBoxID => _setting.ReporeSpecialBoxID;
}
