/*
 * Checks which state a unit's machine moves to when one thing about the unit or its enemy changes.
 * Distance picks the state: an enemy within the reach of two units leads to Attacking, one ten
 * units off to Pursuit, and none leaves the unit in Stand with short spells of Idle. The enemies
 * are mostly dummies with their machines off, so they stay where a test puts them. Changes show
 * only after a frame is stepped, unless an event handler makes them at once.
 */
using System.Numerics;
using Isle.Game.Battle;
using Tessaly;

namespace Isle.Game.Tests.Battle;

public sealed class TransitionTests : BattleTestBase
{
    [Theory]
    [InlineData(0f, FSMStateID.Dead)]
    [InlineData(100f, FSMStateID.Pursuit)]
    public void A_standing_unit_out_of_hit_points_dies_even_when_it_sees_a_target(float hp, FSMStateID next)
    {
        var unit = Soldier("s", Vector3.Zero);
        Dummy("far", new Vector3(10, 0, 0));
        // The first frame only finds the target; the unit leaves Stand on the next one. That gap
        // lets the test change the hit points while a target is already known.
        StepFrame();
        Assert.Equal(FSMStateID.Stand, StateOf(unit));
        Assert.NotNull(MachineOf(unit).targetControllerBase);

        // The row with 100 hit points is the control: the same scene then leads to Pursuit, so
        // Dead in the other row comes from the hit points alone.
        unit.HP = hp;
        StepFrame();

        Assert.Equal(next, StateOf(unit));
    }

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, 0.5f)]
    public void A_unit_with_nothing_to_fight_stands_for_its_idle_wait_then_fidgets_for_one_frame(float idleTime, float idleRange)
    {
        var unit = Soldier("s", Vector3.Zero);
        unit.idleTime = idleTime;
        unit.idleRange = idleRange;
        var idleFrames = new List<float>();

        for (var frame = 0; frame < 6 * 60; frame++)
        {
            StepFrame();
            var state = MachineOf(unit).curretFSMStateID;
            Assert.True(state is FSMStateID.Stand or FSMStateID.Idle, $"unexpected {state}");
            if (state == FSMStateID.Idle) idleFrames.Add(Now);
        }

        // Each gesture is paired with the next, so frames at 0.52 and 1.05 seconds give a gap of
        // 0.53. The lower bound is about 0.517 in both rows, so an Idle lasting two frames would
        // show as a gap of 0.017 and fail.
        var gaps = idleFrames.Zip(idleFrames.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Count >= 3, $"only {idleFrames.Count} idle gestures");
        // The timer holds once it has counted past the wait, a frame or two after it.
        Assert.All(gaps, gap => Assert.InRange(gap, idleTime - idleRange + Dt, idleTime + idleRange + 3 * Dt));
    }

    [Theory]
    [InlineData(FSMStateID.Stand)]
    [InlineData(FSMStateID.Pursuit)]
    [InlineData(FSMStateID.Attacking)]
    public void A_unit_that_falls_below_the_islands_dies_with_minus_ten_hit_points(FSMStateID from)
    {
        var unit = Soldier("s", Vector3.Zero);
        // Ten units away is out of reach and gives Pursuit, one unit is in reach and gives
        // Attacking, and no enemy keeps the unit in Stand.
        if (from != FSMStateID.Stand) Dummy("enemy", new Vector3(from == FSMStateID.Pursuit ? 10 : 1, 0, 0));
        Assert.True(StepUntil(() => StateOf(unit) == from));

        unit.Transform.Position = new Vector3(0, -1.5f, 0);
        StepFrame();

        Assert.Equal(FSMStateID.Dead, StateOf(unit));
        // The unit had its full 100 hit points, so the fall itself must have set this value.
        Assert.Equal(-10, unit.HP);
    }

    [Fact]
    public void A_unit_on_the_edge_of_the_map_is_not_fallen()
    {
        // A height of exactly -1 still counts as on the map, while the test above falls at -1.5;
        // the limit must not include -1.
        var unit = Soldier("s", new Vector3(0, -1, 0));

        Step(0.5f);

        Assert.Equal(FSMStateID.Stand, StateOf(unit));
        Assert.Equal(100, unit.HP);
    }

    [Fact]
    public void An_attacking_unit_keeps_attacking_from_where_it_stands_when_its_target_walks_away()
    {
        var attacker = Soldier("s", Vector3.Zero);
        MachineOf(attacker).attackTime = 100;
        var target = Dummy("m", new Vector3(1, 0, 0));
        // Enough hit points to outlive the hits of 25, so the target's death cannot end the
        // attack.
        target.HP = 1000;
        Assert.True(StepUntil(() => StateOf(attacker) == FSMStateID.Attacking));

        target.Transform.Position = new Vector3(8, 0, 0);
        var hpBefore = target.HP;
        // At one attack a second, 3.1 seconds leave room for three more hits, 75 hit points in
        // all, although the target is now far beyond the reach of two.
        Step(3.1f);

        Assert.Equal(FSMStateID.Attacking, StateOf(attacker));
        Assert.Equal(Vector3.Zero, attacker.Transform.Position);
        Assert.False(attacker.aiPath!.Enabled);
        Assert.True(target.HP <= hpBefore - 3 * 25, $"target at {target.HP}");
    }

    [Fact]
    public void A_pursuing_unit_runs_at_its_move_speed_towards_its_target_and_attacks_once_in_reach()
    {
        var hunter = Soldier("s", Vector3.Zero);
        var target = Dummy("m", new Vector3(10, 0, 0));
        // Two frames are needed: one to find the target and one to enter Pursuit, which switches
        // the agent on and gives it its destination and speed.
        StepFrame();
        StepFrame();

        Assert.Equal(FSMStateID.Pursuit, StateOf(hunter));
        var agent = hunter.aiPath!;
        Assert.True(agent.Enabled);
        Assert.Equal(target.Transform.Position, agent.Destination);
        Assert.Equal(hunter.MoveSpeed, agent.MaxSpeed);

        // Moving the hunter by hand leaves 1.5 units to the target, inside its reach, so the test
        // need not wait for the run.
        hunter.Transform.Position = new Vector3(8.5f, 0, 0);
        StepFrame();
        Assert.Equal(FSMStateID.Attacking, StateOf(hunter));
        Assert.False(agent.Enabled);
    }

    [Fact]
    public void A_unit_whose_target_falls_stands_and_takes_the_next_nearest_enemy()
    {
        var attacker = Soldier("s", Vector3.Zero);
        var first = Dummy("first", new Vector3(1, 0, 0));
        // Both dummies are in reach, at 1 and 1.5 units, so distance alone decides which is taken
        // first.
        var second = Dummy("second", new Vector3(0, 0, 1.5f));
        Assert.True(StepUntil(() => StateOf(attacker) == FSMStateID.Attacking));
        Assert.Same(first, MachineOf(attacker).targetControllerBase);

        first.Die();
        StepFrame();

        Assert.Equal(FSMStateID.Stand, StateOf(attacker));
        Assert.Same(second, MachineOf(attacker).targetControllerBase);
    }

    [Fact]
    public void A_pursuing_unit_looks_again_when_a_block_joins_the_fight()
    {
        var hunter = Soldier("s", Vector3.Zero);
        Dummy("far", new Vector3(10, 0, 0));
        Assert.True(StepUntil(() => StateOf(hunter) == FSMStateID.Pursuit));
        var near = Monster("near", new Vector3(4, 0, 0));

        EventCenter.Instance.EventTrigger(EventKey.AddANewBlockSuccess, new Isle.Game.Island.IslandData());

        // No frame is stepped after the event, so the new target must be chosen inside the event's
        // handler. The newcomer at four units beats the old target at ten.
        Assert.Same(near, MachineOf(hunter).targetControllerBase);
    }
}
