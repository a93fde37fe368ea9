using Isle.Engine;
using Isle.Game.Battle;

namespace Isle.Game.Content.Factories;

/// <summary>
/// Registers the interface effects the effect factory shows: the hero level-up flourish and the
/// unlock burst. Call it once after the engine starts; a fresh engine forgets registrations.
/// </summary>
public static class FactoryEffectContent
{
    public static void Register()
    {
        Runtime.Resources.RegisterTemplate(EffecrFactory.LevelUpPath, LevelUpEffectTemplate.Build);
        Runtime.Resources.RegisterTemplate(EffecrFactory.UnlockPath, UnlockEffectTemplate.Build);
    }
}
