namespace Isle.Game.Battle;

/// <summary>
/// A projectile that does not travel: it stays where it was placed and never arrives, so its
/// template must see to its removal (none of today's projectiles is one). Its flight time still
/// sets when the damage lands.
/// </summary>
public class LinearBullet : BulletBase
{
    protected override void Update() { }
}
