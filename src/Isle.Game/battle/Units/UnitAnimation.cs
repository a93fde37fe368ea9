namespace Isle.Game.Battle;

/// <summary>The state and parameter names every unit's animation controller has.</summary>
public static class UnitAnimation
{
    public const string Stand = "stand";
    public const string Idle = "idle";
    public const string RunState = "run";
    public const string Attack = "attack";
    public const string Skill = "skill";
    public const string Die = "die";

    /// <summary>Bool: the unit is running.</summary>
    public const string Run = "run";

    public const string IdleTrigger = "idle";
    public const string AttackTrigger = "attack";
    public const string SkillTrigger = "skill";
    public const string DieTrigger = "die";
}
