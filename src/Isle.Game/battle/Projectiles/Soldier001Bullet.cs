namespace Isle.Game.Battle;

/// <summary>The rifleman's round; it flies as every <see cref="BulletBase"/> does.</summary>
public class Soldier001Bullet : BulletBase;
