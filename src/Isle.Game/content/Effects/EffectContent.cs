using Isle.Engine;

namespace Isle.Game.Content.Effects;

/// <summary>
/// Registers the battle's projectile templates (and with them their hit effects) with the engine's
/// resources. Call it once after the engine starts; a fresh engine forgets registrations.
/// </summary>
public static class EffectContent
{
    public static void Register() => BulletTemplates.Register(Runtime.Resources);
}
