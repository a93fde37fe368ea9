/*
 * Separates the two halves of a ranged attack: the damage, which lands after distance divided by
 * projectile speed, and the visible projectile, which the SoldierAttack event looses. The damage
 * tests send no such event, so a hit does not depend on a projectile being in the scene.
 * FireFirstShot brings the shooter to the exact frame of its first shot, and the tests measure or
 * interfere from there.
 */
using System.Numerics;
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Content.Effects;
using Isle.Game.Content.Units;
using Tessaly;

namespace Isle.Game.Tests.Battle;

public sealed class RangedAttackTests : BattleTestBase
{
    private readonly SolderControllerBase _shooter;
    private readonly SolderControllerBase _aimedAt;
    private readonly float _flight;

    public RangedAttackTests()
    {
        EffectContent.Register();
        _shooter = Soldier("shooter", Vector3.Zero);
        _shooter.BulletName = UnitBulletNames.TankShell;
        // A reach of six covers the target at five units and the bystander at 5.5, so the shooter
        // can attack both from where it stands.
        _shooter.AttackDistance = 6;
        _aimedAt = Dummy("aimed at", new Vector3(5, 0, 0));
        _flight = 5 / BulletFactory.Instance.BulletMoveSpeed(UnitBulletNames.TankShell);
    }

    private void FireFirstShot()
    {
        // A count far beyond the one-second attack interval makes the shot due as soon as the unit
        // attacks. The zero read afterwards shows that it was fired in this very frame, so a
        // caller may take Now as the firing time.
        MachineOf(_shooter).attackTime = 100;
        Assert.True(StepUntil(() => StateOf(_shooter) == FSMStateID.Attacking));
        Assert.Equal(0, MachineOf(_shooter).attackTime);
    }

    [Fact]
    public void A_shot_lands_after_the_flight_time_of_its_projectile()
    {
        FireFirstShot();
        var fired = Now;

        Assert.True(StepUntil(() => _aimedAt.HP < 100, limit: 2f));

        // Attack 50 against defence 50 takes 25 of the 100 hit points.
        Assert.Equal(75, _aimedAt.HP);
        Assert.InRange(Now - fired, _flight, _flight + 2 * Dt);
    }

    [Theory]
    [InlineData(false, 75f)]
    [InlineData(true, 100f)]
    public void A_shot_hits_only_the_unit_it_was_aimed_at_and_only_while_that_unit_can_be_attacked(bool fallsMeanwhile, float aimedAtHp)
    {
        var bystander = Dummy("next nearest", new Vector3(0, 0, 5.5f));
        FireFirstShot();

        // Another blow fells the unit aimed at while the shot flies; the shooter turns to the next enemy.
        if (fallsMeanwhile) _aimedAt.Die();
        // The extra 0.1 seconds covers the frame or two by which a landing may trail the computed
        // flight time.
        Step(_flight + 0.1f);

        Assert.Equal(aimedAtHp, _aimedAt.HP);
        // By now the shooter may have turned to the bystander, but a shot in flight keeps its
        // first target: it is lost and not passed on.
        Assert.Equal(100, bystander.HP);
        if (fallsMeanwhile) Assert.Same(bystander, MachineOf(_shooter).targetControllerBase);
    }

    [Fact]
    public void The_attack_animation_looses_a_projectile_from_the_muzzle_to_the_target_hit_point()
    {
        var muzzle = Point(_shooter, "muzzle", new Vector3(0, 1, 0.4f));
        var hitPoint = Point(_aimedAt, "hit", new Vector3(0, 0.8f, 0));
        FireFirstShot();

        // The event names the attacking unit by uid. A number that is off by one must leave this
        // shooter without a projectile, which proves that the uid is compared.
        EventCenter.Instance.EventTrigger(EventKey.SoldierAttack, _shooter.uid + 1);
        Assert.Null(_shooter.GameObject.GetComponentInChildren<BulletBase>());
        EventCenter.Instance.EventTrigger(EventKey.SoldierAttack, _shooter.uid);

        var bullet = _shooter.GameObject.GetComponentInChildren<BulletBase>();
        Assert.NotNull(bullet);
        Assert.Equal((muzzle.Position, hitPoint.Position), (bullet.startPos, bullet.endPos));
    }

    [Fact]
    public void A_unit_that_stopped_attacking_no_longer_looses_projectiles()
    {
        // Muzzle and hit point are both in place, so a missing point cannot be the reason that no
        // projectile appears.
        _shooter.attackEffect = Point(_shooter, "muzzle", Vector3.UnitY);
        _aimedAt.hitEffect = Point(_aimedAt, "hit", Vector3.UnitY);
        FireFirstShot();
        _aimedAt.Die();
        StepFrame();
        Assert.Equal(FSMStateID.Stand, StateOf(_shooter));

        EventCenter.Instance.EventTrigger(EventKey.SoldierAttack, _shooter.uid);

        Assert.Null(_shooter.GameObject.GetComponentInChildren<BulletBase>());
    }

    /// <summary>
    /// The name also chooses the field: "muzzle" sets the unit's attackEffect, and any other name
    /// sets its hitEffect. The offset is local, so the point moves with the unit.
    /// </summary>
    private static Transform Point(SolderControllerBase unit, string name, Vector3 local)
    {
        var point = new GameObject(name);
        point.Transform.SetParent(unit.Transform, worldPositionStays: false);
        point.Transform.LocalPosition = local;
        if (name == "muzzle") unit.attackEffect = point.Transform;
        else unit.hitEffect = point.Transform;
        return point.Transform;
    }
}
