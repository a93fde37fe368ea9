/*
 * Drives unit animations by stepping frames and counts what they raise on the shared EventCenter.
 * Each test adds its listener before it starts the pose, because an event raised earlier would go
 * unheard. The units come from Still, so their state machines do not start poses of their own.
 */
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Tests.Battle.Units;

/// <summary>The units' animations tell the battle when a shot leaves and when a hero's skill has played.</summary>
public sealed class AnimationHookTests : UnitTestBase
{
    [Theory]
    [InlineData("Soldier001")]
    [InlineData("Soldier002")]
    [InlineData("Soldier005")]
    [InlineData("Soldier006")]
    [InlineData("enemy002")]
    public void An_attack_raises_SoldierAttack_with_the_attackers_id_once(string model)
    {
        var unit = Still(model);
        // A second soldier is registered first, so an event carrying some other unit's id would
        // show up in the comparison below.
        FightMgr.Instance.AddSoldier(Still("Soldier003"));
        FightMgr.Instance.AddSoldier(unit);
        StepFrame();
        var heard = new List<int>();
        EventCenter.Instance.AddListener<int>(EventKey.SoldierAttack, heard.Add);

        unit.Attack();
        Step(0.8f);

        // Comparing the entire list checks the id and the count together: a second shot event
        // would make it longer.
        Assert.Equal([unit.uid], heard);
    }

    [Fact]
    public void A_hero_leaving_its_skill_pose_raises_HeroSkillFinished()
    {
        var hero = Still("Hero004");
        StepFrame();
        var finished = 0;
        EventCenter.Instance.AddListener(EventKey.HeroSkillFinished, () => finished++);

        hero.Skill();
        Step(0.5f);
        // Half a second in, the skill pose is still playing, so the event must come from leaving
        // the pose and not from entering it.
        Assert.Equal(0, finished);
        Step(1f);

        Assert.Equal(1, finished);
        Assert.Equal(UnitAnimation.Stand, hero.solderAnimator!.CurrentStateName);
    }

    [Fact]
    public void A_soldiers_skill_pose_raises_nothing()
    {
        var unit = Still("Soldier001");
        StepFrame();
        var finished = 0;
        EventCenter.Instance.AddListener(EventKey.HeroSkillFinished, () => finished++);

        unit.Skill();
        // The same 1.5 s in which the hero's skill plays out in the test above, so the silence is
        // not just a pose still running.
        Step(1.5f);

        Assert.Equal(0, finished);
    }

    [Fact]
    public void AnimationStep_raises_the_named_event_and_nothing_for_no_name()
    {
        var hook = new GameObject("model").AddComponent<AnimationEvent>();
        var heard = 0;
        EventCenter.Instance.AddListener("ParachuteOpened", () => heard++);

        hook.AnimationStep("ParachuteOpened");
        // A null name must pass without an exception and leave the count at the one event raised
        // before.
        hook.AnimationStep(null);

        Assert.Equal(1, heard);
    }
}
