/*
 * Loads the hero skill rows into a list in Init and finds one by a linear scan over it.
 */
using Tessaly;

namespace Isle.Game.Data;

/// <summary>The hero skill table ("Json/HeroSkill").</summary>
public sealed class HeroSkillDataTools : SingletonBase<HeroSkillDataTools>
{
    public const string TablePath = "Json/HeroSkill";

    public IReadOnlyList<HeroSkillData> heroSkillDatas { get; private set; } = [];

    protected override void Init() => heroSkillDatas = JsonTables.LoadTable<HeroSkillData>(TablePath);

    /// <summary>
    /// The first row with that ID wins; null when none matches.
    /// </summary>
    public HeroSkillData? GetHeroSkillData(int skillID)
    {
        foreach (var skill in heroSkillDatas)
            if (skill.ID == skillID) return skill;
        return null;
    }
}
