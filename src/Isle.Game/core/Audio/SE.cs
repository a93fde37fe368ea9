namespace Tessaly;

/// <summary>
/// The game's sound effects; a member's name is its clip's name under "Audio/SE/" (so the names
/// are spelled as the clips are). <see cref="None"/> is silence.
/// </summary>
public enum SE
{
    None = 0,
    BossIslandBreak = 1,
    IslandDown = 2,
    ElectricAttack = 3,
    BulletAttack = 4,
    TankPlaneAttack = 5,
    BossFireAttack = 6,
    boss1Attack = 7,
    BOSS_2attack = 8,
    Warning = 9,
    CreateSoldier = 10,
    Complete = 11,
    StageSuccess = 12,
    StageFail = 13,
    userLevelUp = 14,
    Herolevelup = 15,
    GatliAttack = 16,
    HPcure = 17,
    ElectricSkill = 18,
    guide_0 = 19,
    guide_1 = 20,
    guide_2 = 21,
    guide_3 = 22,
    guide_4 = 23,
    guide_5 = 24,
    SE_UI_Button = 25,
    DropRefused = 26,
}
