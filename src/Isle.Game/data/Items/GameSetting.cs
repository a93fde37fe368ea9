namespace Isle.Game.Data;

/// <summary>The single record of global game settings ("Json/GameSetting/GameSetting").</summary>
public sealed class GameSetting
{
    /// <summary>Seconds between a stage's end and its report window.</summary>
    public float ShowReportWindowDelay { get; init; }

    /// <summary>Least seconds the stage loading screen stays up.</summary>
    public float MinLoadingTime { get; init; }

    /// <summary>Energy maximum in the boss fight.</summary>
    public float BossFightMaxPower { get; init; }

    /// <summary>Recovery interval of the boss-fight energy.</summary>
    public float BossFightRecoveryStep { get; init; }

    /// <summary>Energy at the start of the boss fight.</summary>
    public float BossFightInitEnergy { get; init; }

    /// <summary>Seconds between island composition and the boss warning.</summary>
    public float WarningDelay { get; init; }

    /// <summary>Missing controls are logged, and the publisher services start in debug mode.</summary>
    public bool IsDebugMode { get; init; }

    /// <summary>Player levels at which the report announces a new troop type.</summary>
    public int UnlockSoldierLevel { get; init; }

    public int UnlockMachineLevel { get; init; }

    public int UnlockTankLevel { get; init; }

    /// <summary>Most heroes in battle at once.</summary>
    public int MaxHeroNum { get; init; }

    /// <summary>Treasure of the shop's ad box.</summary>
    public int AdsBoxID { get; init; }

    /// <summary>Treasure of the report's bonus box.</summary>
    public int ReporeSpecialBoxID { get; init; }
}
