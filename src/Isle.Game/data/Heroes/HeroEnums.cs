/*
 * Hero and skill categories with explicit numbers, so reordering the members leaves their values
 * unchanged.
 */
namespace Isle.Game.Data;

public enum HeroQuality
{
    A = 1,
    B = 2,
    C = 3,
    S = 4,
    SS = 5,
}

public enum NotuerType
{
    NoReal = 0,
    Real = 1,
}

public enum SkillType
{
    InitiativeSkill = 1,
    PassiveSkills = 2,
}

public enum SkillTarget
{
    Enemy = 1,
    FriendlyForces = 2,
}
