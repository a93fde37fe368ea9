namespace Isle.Game.Battle;

/// <summary>A projectile template's class for shells and rockets; it flies as every <see cref="BulletBase"/> does.</summary>
public class ParabolaBullet : BulletBase;
