namespace Isle.Game.Battle;

/// <summary>How <see cref="FightMgr.FindTarget"/> picks among the enemies.</summary>
public enum FindTargetType
{
    Nearest = 0,
}
