/*
 * Follows a unit from the loss of its hit points to the report of its death, and back to life. A
 * test lowers HP, and the next frame's machine update enters Dead and switches the machine off,
 * while the event follows 1.5 seconds later. The constructor's two listeners store each event with
 * its game time in _reports, which the tests wait on or expect to stay empty.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Tessaly;

namespace Isle.Game.Tests.Battle;

public sealed class DeathTests : BattleTestBase
{
    private readonly List<(string Name, int Uid, float Time)> _reports = new();

    public DeathTests()
    {
        EventCenter.Instance.AddListener<int>(EventKey.ArmyDie, uid => _reports.Add((EventKey.ArmyDie, uid, Now)));
        EventCenter.Instance.AddListener<int>(EventKey.MonsterDie, uid => _reports.Add((EventKey.MonsterDie, uid, Now)));
    }

    [Theory]
    [InlineData(true, "ArmDie")]
    [InlineData(false, "MonsterDie")]
    public void A_fallen_unit_is_reported_dead_a_second_and_a_half_after_it_fell_and_then_hidden(bool soldier, string report)
    {
        var unit = soldier ? Soldier("s", Vector3.Zero) : Monster("m", Vector3.Zero);
        StepFrame();
        unit.HP = 0;
        StepFrame();
        Assert.Equal(FSMStateID.Dead, StateOf(unit));
        Assert.False(unit.isCanAttack);
        Assert.False(MachineOf(unit).Enabled);
        var fell = Now;

        Assert.True(StepUntil(() => _reports.Count > 0, limit: 3f));

        var (name, uid, time) = Assert.Single(_reports);
        Assert.Equal((report, unit.uid), (name, uid));
        // The delay counts from the frame that saw the fall, so the report may come up to two
        // frames late, about 0.033 seconds, but not early.
        Assert.InRange(time - fell, 1.5f, 1.5f + 2 * Dt);
        Assert.False(unit.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_unit_removed_from_the_scene_before_its_report_is_not_reported()
    {
        var unit = Soldier("s", Vector3.Zero);
        StepFrame();
        unit.HP = -3;
        StepFrame();

        // The unit goes while its report is still pending. The two seconds that follow outlast the
        // 1.5 second delay, so an empty list means the report was dropped and not merely late.
        GameObject.Destroy(unit.GameObject);
        Step(2f);

        Assert.Empty(_reports);
    }

    [Fact]
    public void A_revived_unit_stands_again()
    {
        var unit = Soldier("s", Vector3.Zero);
        unit.ID = 1001;
        StepFrame();
        unit.HP = 0;
        Assert.True(StepUntil(() => _reports.Count > 0, limit: 3f));
        // The report has hidden the object, so it is shown again before ResetSoldier; the machine
        // must be on again for the next frame to reach Stand.
        unit.isDie = true;
        unit.GameObject.SetActive(true);

        FightMgr.Instance.ResetSoldier();
        StepFrame();

        Assert.Equal(FSMStateID.Stand, StateOf(unit));
        Assert.True(MachineOf(unit).Enabled);
        Assert.True(unit.isCanAttack);
    }
}
