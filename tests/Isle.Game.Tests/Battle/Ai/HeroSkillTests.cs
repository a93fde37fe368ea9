/*
 * Takes a hero into its skill pose and out of it by each of three ways: the finished event, a
 * three-second limit, or death. ReleaseSkill sends the hero's ID, the machine enters Skill on a
 * following frame, and isSkill must be cleared whichever way it leaves. The constructor puts a
 * passive monster one unit away, inside the hero's reach of two, so a fight starts without further
 * setup.
 */
using System.Numerics;
using Isle.Game.Battle;
using Tessaly;

namespace Isle.Game.Tests.Battle;

public sealed class HeroSkillTests : BattleTestBase
{
    private const int HeroId = 8010;
    private readonly HeroControllerBase _hero;
    private readonly SolderControllerBase _monster;

    public HeroSkillTests()
    {
        _hero = Unit<HeroControllerBase>("hero", Vector3.Zero);
        _hero.ID = HeroId;
        FightMgr.Instance.AddSoldier(_hero);
        _monster = Dummy("monster", new Vector3(1, 0, 0));
        _monster.HP = 10_000;
    }

    private static void ReleaseSkill() => EventCenter.Instance.EventTrigger(EventKey.ReleaseHeroSkill, HeroId);

    [Fact]
    public void A_hero_in_the_middle_of_a_fight_stops_for_its_skill_pose_and_stands_again_when_the_skill_animation_ends()
    {
        Assert.True(StepUntil(() => StateOf(_hero) == FSMStateID.Attacking));

        ReleaseSkill();
        StepFrame();
        Assert.Equal(FSMStateID.Skill, StateOf(_hero));
        Assert.False(_hero.aiPath!.Enabled);
        // One second is well inside the three-second limit, so the pose is seen to hold until the
        // event ends it.
        Step(1f);
        Assert.Equal(FSMStateID.Skill, StateOf(_hero));

        EventCenter.Instance.EventTrigger(EventKey.HeroSkillFinished);
        StepFrame();

        Assert.Equal(FSMStateID.Stand, StateOf(_hero));
        Assert.False(_hero.isSkill);
    }

    [Fact]
    public void Without_the_end_of_its_animation_the_hero_stands_again_after_three_seconds()
    {
        ReleaseSkill();
        Assert.True(StepUntil(() => StateOf(_hero) == FSMStateID.Skill));
        // The two steps bracket the limit: 2.85 seconds is just short of three, and 3.05 is just
        // past it.
        Step(2.85f);
        Assert.Equal(FSMStateID.Skill, StateOf(_hero));

        Step(0.2f);

        Assert.NotEqual(FSMStateID.Skill, StateOf(_hero));
        Assert.False(_hero.isSkill);
    }

    [Fact]
    public void A_hero_that_falls_during_its_skill_dies()
    {
        ReleaseSkill();
        Assert.True(StepUntil(() => StateOf(_hero) == FSMStateID.Skill));

        _hero.HP = 0;
        StepFrame();

        Assert.Equal(FSMStateID.Dead, StateOf(_hero));
        Assert.False(_hero.isSkill);
    }
}
