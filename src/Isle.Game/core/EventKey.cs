namespace Tessaly;

/// <summary>
/// The names of the game's events on the <see cref="EventCenter"/>. Senders and listeners use the
/// string value, so a constant whose value differs from its name (for example <see cref="ArmyDie"/>,
/// "ArmDie") is reached only by that value. Events carry no argument unless noted.
/// </summary>
public static class EventKey
{
    public const string StartStage = "StartStage";

    /// <summary>The value is "LoadScene", not the constant's name. Nothing raises or listens to it.</summary>
    public const string LoadSceneEvent = "LoadScene";

    public const string TouchUpFinished = "TouchUpFinished";

    /// <summary>Carries a float: the value the balance meter stopped at.</summary>
    public const string BalanceStop = "BalanceStop";

    public const string HelicopterShowFinish = "HelicopterShowFinish";

    public const string LoadBlockFinished = "LoadBlockFinished";

    public const string IslandCompose = "IslandCompose";

    public const string IslandComposeFinish = "IslandComposeFinish";

    /// <summary>The value is "StartLoadASolder", not the constant's name.</summary>
    public const string StartLoadASoldier = "StartLoadASolder";

    /// <summary>The value is "EndLoadASolder", not the constant's name.</summary>
    public const string EndLoadASoldier = "EndLoadASolder";

    /// <summary>Carries an int.</summary>
    public const string PassNewStage = "PassNewStage";

    /// <summary>Carries an int.</summary>
    public const string GetNewBlock = "GetNewBlock";

    public const string LoadBossIslandBlockItemFinish = "LoadBossIslandBlockItemFinish";

    public const string LoadBossIslandBreakableItemFinish = "LoadBossIslandBreakableItemFinish";

    public const string LoadABossFinished = "LoadABossFinished";

    public const string LoadABossIslandMonsterFinished = "LoadABossIslandMonsterFinished";

    public const string LoadBossIslandFinished = "LoadBossIslandFinished";

    /// <summary>Carries an int.</summary>
    public const string ArmyAndMonsterLoadOk = "ArmyAndMonsterLoadOk";

    /// <summary>The value is "ArmDie", not the constant's name. Carries an int: the unit id.</summary>
    public const string ArmyDie = "ArmDie";

    /// <summary>Carries an int: the unit id.</summary>
    public const string MonsterDie = "MonsterDie";

    /// <summary>Battle sandbox only; carries the sandbox's unit record.</summary>
    public const string StateSoldierNullToIdle = "StateSoldierNullToIdle";

    /// <summary>Battle sandbox only; carries the sandbox's unit record.</summary>
    public const string StateSoldierIdleToRun = "StateSoldierIdleToRun";

    /// <summary>Battle sandbox only; carries the sandbox's unit record.</summary>
    public const string StateSoldierRunToAttack = "StateSoldierRunToAttack";

    /// <summary>Battle sandbox only; carries the sandbox's unit record.</summary>
    public const string StateSoldierAttackToDie = "StateSoldierAttackToDie";

    /// <summary>Battle sandbox only; carries the sandbox's unit record.</summary>
    public const string StateMonsterNullToIdle = "StateMonsterNullToIdle";

    /// <summary>Battle sandbox only; carries the sandbox's unit record.</summary>
    public const string StateMonsterIdleToRun = "StateMonsterIdleToRun";

    /// <summary>Battle sandbox only; carries the sandbox's unit record.</summary>
    public const string StateMonsterRunToAttack = "StateMonsterRunToAttack";

    /// <summary>Battle sandbox only; carries the sandbox's unit record.</summary>
    public const string StateMonsterAttackToDie = "StateMonsterAttackToDie";

    /// <summary>Battle sandbox only; carries the sandbox's unit record.</summary>
    public const string SlodierRemoveHP = "SlodierRemoveHP";

    /// <summary>Battle sandbox only; carries the sandbox's unit record.</summary>
    public const string MonsterRemoveHP = "MonsterRemoveHP";

    public const string BeginDrawGrid = "BeginDrawGrid";

    public const string BegainBossFight = "BegainBossFight";

    /// <summary>Carries an int.</summary>
    public const string BossFightHeroDie = "BossFightHeroDie";

    /// <summary>Carries an int.</summary>
    public const string CreateSoldier = "CreateSoldier";

    /// <summary>Nothing raises or listens to it.</summary>
    public const string CameraArriveNormal = "CameraArriveNormal";

    public const string StageUILoaded = "StageUILoaded";

    public const string StageLoadFinished = "StageLoadFinished";

    public const string CameraArriveLowest = "CameraArriveLowest";

    public const string InitEnergyNum = "InitEnergyNum";

    public const string ClearStage = "ClearStage";

    /// <summary>Carries an int: the unit id.</summary>
    public const string SoldierAttack = "SoldierAttack";

    /// <summary>Battle sandbox only; carries the sandbox's unit record.</summary>
    public const string SoldierRunAStar = "SoldierRunAStar";

    /// <summary>Battle sandbox only; carries the sandbox's unit record.</summary>
    public const string MonsterRunAStar = "MonsterRunAStar";

    public const string BeginFighting = "BeginFighting";

    public const string AllMonsterDie = "AllMonsterDie";

    /// <summary>Carries an int.</summary>
    public const string ReleaseHeroSkill = "ReleaseHeroSkill";

    /// <summary>Nothing raises or listens to it.</summary>
    public const string AddANewBlock = "AddANewBlock";

    /// <summary>Carries the IslandData of the block.</summary>
    public const string AddANewBlockSuccess = "AddANewBlockSuccess";

    /// <summary>Carries the IslandData of the block.</summary>
    public const string RemoveANewBlockSuccess = "RemoveANewBlockSuccess";

    /// <summary>Nothing raises or listens to it.</summary>
    public const string SuccessFinishBlocks = "SuccessFinishBlocks";

    public const string FailFinishBlocks = "FailFinishBlocks";

    public const string IslandDownFinished = "IslandDownFinished";

    public const string ComposeIsland = "ComposeIsland";

    /// <summary>Carries an int.</summary>
    public const string FightingWin = "FightingWin";

    /// <summary>Nothing raises or listens to it.</summary>
    public const string GameOver = "GameOver";

    public const string ResetAllSoldier = "ResetAllSoldier";

    public const string TouchSelectIsland = "TouchSelectIsland";

    public const string TouchUnSelectIsland = "TouchUnSelectIsland";

    public const string IslandMoveToTarget = "IslandMoveToTarget";

    public const string StartChallangeBoss = "StartChallangeBoss";

    public const string PlayWarningFinished = "PlayWarningFinished";

    /// <summary>Carries an int.</summary>
    public const string EnergyAdd = "EnergyAdd";

    public const string HeroSkillFinished = "HeroSkillFinished";

    /// <summary>Carries the ReportType: how the stage ended.</summary>
    public const string StageOver = "StageOver";

    public const string ReturnToMap = "ReturnToMap";

    public const string ParachuteOpened = "ParachuteOpened";

    public const string GetBlockWindowBlockStartMove = "GetBlockWindowBlockStartMove";

    public const string GetBlockWindowBlockEndMove = "GetBlockWindowBlockEndMove";

    public const string ReflashPlayerData = "ReflashPlayerData";

    /// <summary>Carries an int.</summary>
    public const string AcquireHero = "AcquireHero";

    /// <summary>Carries an int.</summary>
    public const string UpgradeHero = "UpgradeHero";

    public const string SelHero = "SelHero";

    /// <summary>Carries an int.</summary>
    public const string RisingStarHero = "RisingStarHero";

    public const string GoldOrDiamondChange = "GoldOrDiamondChange";

    public const string HeroFragmentNumChanged = "HeroFragmentNumChanged";

    public const string PackageItemChange = "PackageItemChange";

    public const string StageWinAndShowLevelSlider = "StageWinAndShowLevelSlider";

    public const string ReflashShopWindow = "ReflashShopWindow";
}
