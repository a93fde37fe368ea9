namespace Isle.Game.Battle;

/// <summary>How a projectile flies: in a straight line, or along a ballistic arc.</summary>
public enum BulletType
{
    Linear = 0,
    Parabola = 1,
}
