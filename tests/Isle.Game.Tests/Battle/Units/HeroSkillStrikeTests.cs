/*
 * Checks a hero's skill from the button event to the hit points lost. The constructor puts one
 * hero with known attack into FightMgr, Monster adds targets, and each test triggers
 * ReleaseHeroSkill with a hero id and steps past the half-second delay. That delay runs with the
 * stepped frames, so no real waiting is involved.
 */
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Tests.Battle.Units;

/// <summary>A hero's skill strikes the living monsters of the battle half a second after its button.</summary>
public sealed class HeroSkillStrikeTests : UnitTestBase
{
    private const int HeroId = 8010;
    private readonly HeroControllerBase _hero;

    public HeroSkillStrikeTests()
    {
        _hero = (HeroControllerBase)Still("Hero001");
        _hero.InitSoldierData(new ArmyData { ID = 1, HP = 500, AttackValue = 100 });
        // Set after InitSoldierData, which takes the ID from the record (1 here). The button event
        // is matched by hero id, so with the order reversed the hero would not answer to HeroId.
        _hero.ID = HeroId;
        FightMgr.Instance.AddSoldier(_hero);
    }

    /// <summary>
    /// The second case works out as 1.5 * 60 * 60 / (60 + 20) = 67.5. With attack and defence both
    /// 0 the fraction would be 0 / 0, and the result must be 0 rather than NaN.
    /// </summary>
    [Theory]
    [InlineData(2f, 100f, 100f, 100f)]
    [InlineData(1.5f, 60f, 20f, 67.5f)]
    [InlineData(3f, 0f, 50f, 0f)]
    [InlineData(2f, 0f, 0f, 0f)]
    public void The_skill_deals_its_factor_times_the_attack_squared_over_attack_plus_defence(float value1, float attack, float defense, float damage) =>
        Assert.Equal(damage, HeroControllerBase.SkillDamage(value1, attack, defense), 3);

    [Fact]
    public void Every_living_monster_loses_the_skill_damage_half_a_second_after_the_button()
    {
        // Read from the tables through the hero's first skill, so the expected damage follows the
        // data when the factor is changed there.
        var value1 = HeroSkillDataTools.Instance.GetHeroSkillData(HeroDataTools.Instance.GetHeroDataItem(HeroId)!.skill1)!.value1;
        var tough = Monster(defense: 100);
        var soft = Monster(defense: 0);

        EventCenter.Instance.EventTrigger(EventKey.ReleaseHeroSkill, HeroId);
        Assert.True(_hero.isSkill);
        // Checks both sides of the delay: nothing is lost after 0.45 s, and the strike has landed
        // after 0.55 s.
        Step(0.45f);
        Assert.Equal((1000f, 1000f), (tough.HP, soft.HP));
        Step(0.1f);

        Assert.Equal(1000 - value1 * 100 * 100 / 200, tough.HP, 3);
        Assert.Equal(1000 - value1 * 100, soft.HP, 3);
    }

    [Fact]
    public void Monsters_already_down_or_out_of_targeting_are_spared()
    {
        // Each monster has just one of the two flags changed, which shows that either isDie or a
        // cleared isCanAttack is enough to be spared.
        var counted = Monster(defense: 0);
        counted.isDie = true;
        var falling = Monster(defense: 0);
        falling.isCanAttack = false;

        EventCenter.Instance.EventTrigger(EventKey.ReleaseHeroSkill, HeroId);
        Step(0.6f);

        Assert.Equal((1000f, 1000f), (counted.HP, falling.HP));
    }

    [Fact]
    public void Another_heros_button_or_a_hidden_hero_does_nothing()
    {
        var monster = Monster(defense: 0);

        EventCenter.Instance.EventTrigger(EventKey.ReleaseHeroSkill, HeroId + 10);
        Step(0.6f);
        Assert.False(_hero.isSkill);

        _hero.GameObject.SetActive(false);
        EventCenter.Instance.EventTrigger(EventKey.ReleaseHeroSkill, HeroId);
        Step(0.6f);

        Assert.False(_hero.isSkill);
        // One check at the end covers both presses, since a strike from either would have lowered
        // the hit points.
        Assert.Equal(1000f, monster.HP);
    }

    [Fact]
    public void A_falling_hero_ignores_its_button()
    {
        var monster = Monster(defense: 0);
        _hero.Die();

        EventCenter.Instance.EventTrigger(EventKey.ReleaseHeroSkill, HeroId);
        Step(0.6f);

        Assert.False(_hero.isSkill);
        Assert.Equal(1000f, monster.HP);
    }

    /// <summary>
    /// Makes a target with 1000 hit points and registers it with FightMgr, where the skill finds
    /// its victims. The state machine is off, so the monster does not act by itself during the
    /// delay.
    /// </summary>
    private static SolderControllerBase Monster(float defense)
    {
        var monster = Still("Soldier001");
        monster.InitSoldierData(new MonsterData { ID = 2001, HP = 1000, DefenseValue = defense });
        monster.GameObject.GetComponent<SoldierFSM>()!.Enabled = false;
        FightMgr.Instance.AddMonster(monster);
        return monster;
    }
}
