using System.Numerics;
using Isle.Engine;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// The unit attacks its target from where it stands, once every <see cref="attackSpeed"/> seconds,
/// for A × A ÷ (A + D) (A its attack, D the target's defence). A melee unit's blow lands at once; a
/// ranged unit's shot lands after the flight time of its projectile, on the unit it was aimed at.
/// The projectile itself leaves when the attack animation says so ("SoldierAttack") and is only
/// for the eye.
/// </summary>
public sealed class AttackingState : FSMState
{
    /// <summary>Seconds between attacks.</summary>
    public float attackSpeed;

    /// <summary>The machine this state belongs to.</summary>
    public SoldierFSM? currentFsm;

    // Made once, so entering and leaving the state subscribe without making a new delegate each time.
    private readonly Action<int> _onSoldierAttack;

    public AttackingState() => _onSoldierAttack = Event_SoldierAttack;

    protected override void Init() => StateID = FSMStateID.Attacking;

    /// <summary>The damage of one attack of <paramref name="attack"/> against <paramref name="defense"/>; none when they add up to nothing.</summary>
    public static float ComputeDamage(float attack, float defense) =>
        attack + defense > 0 ? attack * attack / (attack + defense) : 0f;

    public override void StateEnter(FSMBase fsm)
    {
        if (fsm is not SoldierFSM { controllerBase: { } unit } machine) return;
        currentFsm = machine;
        attackSpeed = unit.AttackSpeed;
        machine.StopMoving();
        if (machine.targetControllerBase is { } target) FaceTowards(unit, target.Transform.Position);
        // A unit that has never counted strikes at once.
        if (machine.attackTime == -1) machine.attackTime = attackSpeed + 1;
        EventCenter.Instance.AddListener(EventKey.SoldierAttack, _onSoldierAttack);
    }

    public override void StateStay(FSMBase fsm)
    {
        if (fsm is not SoldierFSM { controllerBase: { isCanAttack: true } unit } machine) return;
        if (machine.attackTime < attackSpeed)
        {
            machine.attackTime += Runtime.Time.DeltaTime;
            return;
        }
        if (machine.targetControllerBase is not { } target) return;
        unit.Attack();
        machine.attackTime = 0;
        var damage = ComputeDamage(unit.AttackValue, target.DefenseValue);
        if (machine.soldierAttackAudio != SE.None) AudioMgr.Instance.PlaySE(machine.soldierAttackAudio);
        if (string.IsNullOrEmpty(unit.BulletName))
        {
            target.HP -= damage;
            return;
        }
        var flight = Vector3.Distance(unit.Transform.Position, target.Transform.Position) / BulletFactory.Instance.BulletMoveSpeed(unit.BulletName);
        LandShotAfter(flight, target, damage);
    }

    public override void StateExit(FSMBase fsm) =>
        EventCenter.Instance.RemoveListener(EventKey.SoldierAttack, _onSoldierAttack);

    /// <summary>The attack animation of unit <paramref name="uid"/> has reached the moment a projectile leaves.</summary>
    public void Event_SoldierAttack(int uid)
    {
        if (currentFsm is not { controllerBase: { } unit } machine || uid != unit.uid) return;
        CreateBullet(unit, machine.targetControllerBase);
    }

    // A method of its own, so that only a shot makes the callback's closure, not every frame's wait.
    private static void LandShotAfter(float flight, SolderControllerBase victim, float damage) =>
        TimerTools.Instance.AddTimeTask(() => LandShot(victim, damage), flight, TimeUnit.Second, 1);

    // The shot lands on the unit it was aimed at, whoever the attacker is aiming at by now, and
    // only if that unit can still be attacked.
    private static void LandShot(SolderControllerBase victim, float damage)
    {
        if (victim.IsAlive && victim.isCanAttack) victim.HP -= damage;
    }

    private static void CreateBullet(SolderControllerBase unit, SolderControllerBase? target)
    {
        if (string.IsNullOrEmpty(unit.BulletName) || unit.attackEffect == null || target?.hitEffect == null) return;
        BulletFactory.Instance.CreateBullet(unit.BulletName, unit.attackEffect.Position, target.hitEffect.Position, unit.Transform);
    }

    // Turns the unit about its upright axis, so that it faces the target without leaning.
    private static void FaceTowards(SolderControllerBase unit, Vector3 point)
    {
        var flat = point - unit.Transform.Position;
        flat.Y = 0;
        if (flat.LengthSquared() < 1e-8f) return;
        unit.Transform.Rotation = Isle.Engine.Scene.Transform.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
    }
}
