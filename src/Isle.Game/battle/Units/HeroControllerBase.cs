using Isle.Engine;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// A hero: a unit that answers the skill button. Its first skill strikes every living monster half a
/// second after the button, for the skill's factor times A² ÷ (A + D), A the hero's attack and D
/// each monster's defence. Heroes keep the look of their model whatever island they stand on.
/// </summary>
public class HeroControllerBase : SolderControllerBase
{
    /// <summary>Seconds from the button to the skill's strike.</summary>
    public const float SkillStrikeDelay = 0.5f;

    protected override void OnEnable() => EventCenter.Instance.AddListener<int>(EventKey.ReleaseHeroSkill, Event_ReleaseHeroSkill);

    protected override void OnDisable() => EventCenter.Instance.RemoveListener<int>(EventKey.ReleaseHeroSkill, Event_ReleaseHeroSkill);

    /// <summary>
    /// The skill of hero <paramref name="heroID"/> was released. Another hero's button, or a hero that
    /// has fallen (no longer <see cref="SolderControllerBase.isCanAttack"/>), does nothing.
    /// </summary>
    public void Event_ReleaseHeroSkill(int heroID)
    {
        if (heroID != ID || !isCanAttack) return;
        isSkill = true;
        TimerTools.Instance.AddTimeTask(StrikeMonsters, SkillStrikeDelay, TimeUnit.Second, 1);
    }

    /// <summary>The skill's damage to one monster of defence <paramref name="defense"/>; none when attack and defence add up to nothing.</summary>
    public static float SkillDamage(float value1, float attack, float defense) =>
        attack + defense > 0 ? value1 * attack * attack / (attack + defense) : 0f;

    private void StrikeMonsters()
    {
        if (SkillFactor() is not { } value1) return;
        foreach (var unit in FightMgr.Instance.fightMonsters)
        {
            if (unit is not SolderControllerBase monster || monster.isDie || !monster.isCanAttack) continue;
            monster.HP -= SkillDamage(value1, AttackValue, monster.DefenseValue);
        }
    }

    /// <summary>The factor of this hero's first skill; null (logged) when the tables lack the hero or the skill.</summary>
    private float? SkillFactor()
    {
        var hero = HeroDataTools.Instance.GetHeroDataItem(ID);
        var skill = hero == null ? null : HeroSkillDataTools.Instance.GetHeroSkillData(hero.skill1);
        if (skill != null) return skill.value1;
        Runtime.Log.Error($"hero {ID} has no first skill in the hero tables: its skill strikes nothing");
        return null;
    }
}
