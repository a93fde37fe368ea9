/*
 * Checks how much damage an attack deals and when it falls. After the bare formula, each test sets
 * a soldier beside a dummy and steps the fight with the helpers of BattleTestBase until a blow
 * lands or a set time has passed. The dummy starts at 100 HP and a blow takes 25, so 75 means
 * exactly one has landed.
 */
using System.Numerics;
using Isle.Game.Battle;
using Tessaly;

namespace Isle.Game.Tests.Battle;

public sealed class AttackTests : BattleTestBase
{
    /// <summary>
    /// For example, 30 against 10 gives 900 / 40 = 22.5.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f, 25f)]
    [InlineData(0f, 50f, 0f)]
    [InlineData(100f, 0f, 100f)]
    [InlineData(30f, 10f, 22.5f)]
    // Nothing against nothing is no damage, not an undefined number that would leave the target unkillable.
    [InlineData(0f, 0f, 0f)]
    public void One_attack_deals_attack_squared_over_attack_plus_defence(float attack, float defense, float damage) =>
        Assert.Equal(damage, AttackingState.ComputeDamage(attack, defense), 4);

    [Fact]
    public void A_melee_blow_lands_at_once_for_the_computed_damage()
    {
        var attacker = Soldier("s", Vector3.Zero);
        var target = Dummy("m", new Vector3(1, 0, 0));
        // A count far above the attack speed makes the first blow due at once, so the test does
        // not depend on waiting.
        MachineOf(attacker).attackTime = 100;

        Assert.True(StepUntil(() => StateOf(attacker) == FSMStateID.Attacking));

        Assert.Equal(75, target.HP);
    }

    [Fact]
    public void A_unit_that_has_stood_long_enough_strikes_the_moment_it_reaches_its_target()
    {
        var attacker = Soldier("s", Vector3.Zero);
        attacker.AttackSpeed = 2;
        // With no target yet, ten seconds take the count past the attack speed of 2.
        Step(10f);
        var target = Dummy("m", new Vector3(1, 0, 0));

        Assert.True(StepUntil(() => StateOf(attacker) == FSMStateID.Attacking));

        Assert.Equal(75, target.HP);
    }

    [Fact]
    public void A_unit_that_starts_attacking_half_a_second_after_it_appeared_waits_for_its_count_to_reach_its_attack_speed()
    {
        // Its count started at −1 and has risen to about −0.5: only a count of exactly −1 strikes at once.
        var attacker = Soldier("s", Vector3.Zero);
        attacker.AttackSpeed = 2;
        // Keeps the unit out of the fight while its count rises for half a second.
        attacker.isInWarZone = false;
        var target = Dummy("m", new Vector3(1, 0, 0));
        Step(0.5f);

        attacker.isInWarZone = true;
        Assert.True(StepUntil(() => target.HP < 100));

        // Rising from −1 to 2 takes 3 seconds; the margins allow a few frames either way.
        Assert.InRange(Now, 3f - 2 * Dt, 3f + 3 * Dt);
    }

    [Fact]
    public void Attacks_follow_one_another_at_the_attack_speed()
    {
        var attacker = Soldier("s", Vector3.Zero);
        attacker.AttackSpeed = 0.5f;
        MachineOf(attacker).attackTime = 100;
        var target = Dummy("m", new Vector3(1, 0, 0));
        // Enough HP to outlast the blows, as five of them take 125.
        target.HP = 1000;
        Assert.True(StepUntil(() => target.HP < 1000));

        // The first blow has already fallen and is part of the four or five allowed below, which
        // leave 900 or 875 HP.
        Step(2f);

        // One strike every half second plus the frame that finds the count full.
        Assert.InRange(target.HP, 1000 - 25 * 5, 1000 - 25 * 4);
    }

    [Fact]
    public void A_fallen_attacker_strikes_no_more()
    {
        var attacker = Soldier("s", Vector3.Zero);
        // The blow is overdue, so only isCanAttack can be what holds it back.
        MachineOf(attacker).attackTime = 100;
        var target = Dummy("m", new Vector3(1, 0, 0));
        attacker.isCanAttack = false;

        Step(2f);

        Assert.Equal(100, target.HP);
    }
}
