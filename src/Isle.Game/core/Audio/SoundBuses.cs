using Isle.Engine.Audio;

namespace Tessaly;

/// <summary>
/// Which effects carry news and are heard over a battle (drops, warnings, wins, screens), and
/// which make up the battle itself.
/// </summary>
public static class SoundBuses
{
    private static readonly HashSet<SE> BattleSounds =
    [
        SE.ElectricAttack, SE.BulletAttack, SE.TankPlaneAttack, SE.BossFireAttack, SE.boss1Attack,
        SE.BOSS_2attack, SE.GatliAttack, SE.ElectricSkill, SE.HPcure,
    ];

    public static AudioBus Of(SE se) => BattleSounds.Contains(se) ? AudioBus.Effects : AudioBus.Signals;
}
