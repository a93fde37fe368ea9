/*
 * Checks how a unit's pose methods change its animation, effects, targeting flags and place. The
 * constructor prepares one Soldier001 for each test, with its state machine off so that no pose
 * comes from the AI. Tests call a pose method, usually step a frame so the animator can move on,
 * and then read State. Death has two stages here: Die starts the fall and ends targeting, while
 * isDie marks the unit as counted dead and blocks further poses.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Tests.Battle.Units;

/// <summary>The poses the unit AI asks for, their effects, falling and being brought back.</summary>
public sealed class UnitPoseTests : UnitTestBase
{
    private readonly SolderControllerBase _unit;

    public UnitPoseTests()
    {
        _unit = Load("Soldier001");
        _unit.Init(ArmyDatas.Instance.GetSoldier(1001)!);
        // Switched off after Init, so that nothing Init does can leave the state machine running.
        _unit.soldierFSM!.Enabled = false;
        StepFrame();
    }

    /// <summary>
    /// Read anew from the animator at each use, so a value read straight after a pose call may
    /// still name the previous state.
    /// </summary>
    private string State => _unit.solderAnimator!.CurrentStateName;

    [Fact]
    public void Each_pose_plays_its_animation()
    {
        _unit.Run();
        StepFrame();
        Assert.Equal(UnitAnimation.RunState, State);

        _unit.Attack();
        StepFrame();
        Assert.Equal(UnitAnimation.Attack, State);

        // Attack and Idle play once and fall back to Stand without another call: the attack within
        // about half a second, the idle pose within about one and a half.
        Step(0.5f);
        Assert.Equal(UnitAnimation.Stand, State);

        _unit.Idle();
        StepFrame();
        Assert.Equal(UnitAnimation.Idle, State);
        Step(1.5f);
        Assert.Equal(UnitAnimation.Stand, State);

        _unit.Skill();
        StepFrame();
        Assert.Equal(UnitAnimation.Skill, State);
    }

    [Fact]
    public void A_fall_takes_the_unit_out_of_targeting_and_switches_its_body_off()
    {
        _unit.Die();
        StepFrame();

        Assert.False(_unit.isCanAttack);
        Assert.False(_unit.soldierController!.Enabled);
        Assert.False(_unit.AStarDyanmic!.GameObject.ActiveSelf);
        Assert.Equal(UnitAnimation.Die, State);
        Assert.NotNull(_unit.DieEffect);
    }

    [Fact]
    public void A_unit_counted_dead_takes_no_more_poses()
    {
        _unit.Run();
        StepFrame();
        // Set before Die, which must then do nothing: the unit stays targetable, gets no fall
        // effect and keeps running.
        _unit.isDie = true;

        _unit.Die();
        _unit.Attack();
        _unit.Idle();
        _unit.Skill();
        StepFrame();

        Assert.True(_unit.isCanAttack);
        Assert.Null(_unit.DieEffect);
        Assert.Equal(UnitAnimation.RunState, State);
    }

    [Fact]
    public void InitAnimator_brings_a_fallen_unit_back_standing()
    {
        _unit.Die();
        Step(1f);
        // The test sets the flag by hand after the fall, so InitAnimator has to undo both the
        // effects of Die and the mark that blocks poses.
        _unit.isDie = true;

        _unit.InitAnimator();

        Assert.Equal(UnitAnimation.Stand, State);
        Assert.Equal((false, true, true, true), (_unit.isDie, _unit.isCanAttack, _unit.soldierFSM!.Enabled, _unit.soldierController!.Enabled));
        // The figure's own rotation must be back to none, or the unit would stand up still tilted
        // from its fall.
        Assert.Equal(Quaternion.Identity, _unit.solderAnimator!.Transform.LocalRotation);
    }

    [Fact]
    public void A_new_pose_removes_the_effects_of_the_last_but_leaves_self_removing_ones_to_finish()
    {
        var lasting = new GameObject("lasting");
        var fading = new GameObject("fading");
        // This component marks an effect that removes itself. DestroyEffect only lets go of such
        // an effect by clearing the field, whereas it destroys the lasting one as well. The attack
        // effect is left both alive and referenced.
        fading.AddComponent<DestorySelf>();
        _unit.StandEffect = lasting;
        _unit.RunEffect = fading;
        var attack = new GameObject("attack");
        _unit.AttackEffect = attack;

        _unit.DestroyEffect();
        StepFrame();

        Assert.True(lasting.IsDestroyed);
        Assert.True(fading.IsAlive);
        Assert.True(attack.IsAlive);
        Assert.Null(_unit.StandEffect);
        Assert.Null(_unit.RunEffect);
        Assert.Same(attack, _unit.AttackEffect);
    }

    [Fact]
    public void A_skill_effect_stays_where_the_skill_was_released()
    {
        var island = new GameObject("island");
        var hero = Load("Hero002");
        hero.Transform.SetParent(island.Transform);
        hero.soldierFSM!.Enabled = false;

        hero.Skill();

        // The effect hangs on the hero's parent and not on the hero, so it does not travel along
        // when the hero moves on.
        Assert.Same(island.Transform, hero.SkillEffect!.Transform.Parent);
    }

    [Fact]
    public void ResetSoldierPos_returns_the_unit_to_its_resting_place_on_the_ground()
    {
        var island = new GameObject("island");
        _unit.Transform.SetParent(island.Transform);
        // The height of 0.7 must be dropped to 0 in the unit's position and also in initPos
        // itself, so later returns land on the ground too.
        _unit.initPos = new Vector3(2, 0.7f, -4);
        _unit.Transform.LocalPosition = new Vector3(9, 9, 9);

        _unit.ResetSoldierPos();

        Assert.Equal(new Vector3(2, 0, -4), _unit.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 0, -4), _unit.initPos);
    }

    [Fact]
    public void The_units_navigation_obstacle_stays_off_whether_opened_or_closed()
    {
        // Opening is expected to leave the obstacle inactive as well; a change that makes it
        // switch on will fail here.
        _unit.OpenAStarDynamic();
        Assert.False(_unit.AStarDyanmic!.GameObject.ActiveSelf);
        _unit.CloseAStarDynamic();
        Assert.False(_unit.AStarDyanmic.GameObject.ActiveSelf);
    }
}
