using Isle.Engine.Audio;
using Tessaly;

namespace Isle.Game.Content;

/// <summary>
/// The clip of every sound effect; <see cref="SE.None"/> is silence and has none. The sounds of a
/// battle come in crowds, so each is made quieter than a signal, which sounds alone and must be
/// heard over them.
/// </summary>
internal static class SoundEffects
{
    private const float SignalLoudness = 0.22f;
    private const float BattleLoudness = 0.085f;
    private const float Peak = 0.9f;

    public static AudioClip Make(SE se) => (se switch
    {
        SE.BossIslandBreak => CombatSounds.BossIslandBreak(),
        SE.IslandDown => CombatSounds.IslandDown(),
        SE.ElectricAttack => CombatSounds.ElectricAttack(),
        SE.BulletAttack => CombatSounds.BulletAttack(),
        SE.TankPlaneAttack => CombatSounds.TankPlaneAttack(),
        SE.BossFireAttack => CombatSounds.BossFireAttack(),
        SE.boss1Attack => CombatSounds.Boss1Attack(),
        SE.BOSS_2attack => CombatSounds.Boss2Attack(),
        SE.GatliAttack => CombatSounds.GatlingAttack(),
        SE.ElectricSkill => CombatSounds.ElectricSkill(),
        SE.Warning => SignalSounds.Warning(),
        SE.CreateSoldier => SignalSounds.CreateSoldier(),
        SE.Complete => SignalSounds.Complete(),
        SE.StageSuccess => SignalSounds.StageSuccess(),
        SE.StageFail => SignalSounds.StageFail(),
        SE.userLevelUp => SignalSounds.UserLevelUp(),
        SE.Herolevelup => SignalSounds.HeroLevelUp(),
        SE.HPcure => SignalSounds.HealthCure(),
        SE.guide_0 or SE.guide_1 or SE.guide_2 or SE.guide_3 or SE.guide_4 or SE.guide_5 => SignalSounds.GuideChime(se - SE.guide_0),
        SE.SE_UI_Button => SignalSounds.ButtonClick(),
        SE.DropRefused => SignalSounds.DropRefused(),
        _ => throw new ArgumentOutOfRangeException(nameof(se), se, "no clip is made for this member"),
    }).ToClip(se.ToString(), SoundBuses.Of(se) == AudioBus.Effects ? BattleLoudness : SignalLoudness, Peak);
}
