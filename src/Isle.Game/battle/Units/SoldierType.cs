namespace Isle.Game.Battle;

/// <summary>A unit's side and kind.</summary>
public enum SoldierType
{
    None = 0,
    Soldier = 1,
    Monster = 2,
    Resource = 3,
    Hero = 4,
}
