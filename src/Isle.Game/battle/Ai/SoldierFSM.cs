using Isle.Engine;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// The state machine every unit runs, soldiers, heroes and monsters alike: it keeps a target (the
/// nearest living enemy), pursues it with the path agent, attacks it on a cool-down, stands or
/// fidgets when there is nothing to do, holds a skill pose while a hero skill is released, and
/// dies when the hit points run out or the unit falls off the map.
/// </summary>
public sealed class SoldierFSM : FSMBase
{
    /// <summary>The unit this machine drives.</summary>
    public SolderControllerBase? controllerBase;

    /// <summary>The enemy the unit goes for; none while it has nobody to fight.</summary>
    public SolderControllerBase? targetControllerBase;

    /// <summary>The current state's id, refreshed every frame.</summary>
    public FSMStateID curretFSMStateID;

    /// <summary>Seconds from falling to the death report.</summary>
    public float dieEventDelay = 1.5f;

    /// <summary>The sound of one attack; none is silent.</summary>
    public SE soldierAttackAudio = SE.None;

    /// <summary>Seconds since the last attack; −1 until the unit has first counted.</summary>
    public float attackTime = -1;

    public SoldierFSM() => DefaultFSMStateID = FSMStateID.Stand;

    /// <summary>The target exists and is still alive for targeting.</summary>
    public bool HasLiveTarget => targetControllerBase is { IsAlive: true, isCanAttack: true };

    protected override void ConfigFSM()
    {
        base.ConfigFSM();
        var stand = new StandState();
        stand.AddConditioAndState(FSMConditionID.Timer, FSMStateID.Idle);
        stand.AddConditioAndState(FSMConditionID.NoHp, FSMStateID.Dead);
        stand.AddConditioAndState(FSMConditionID.ReachTarget, FSMStateID.Attacking);
        stand.AddConditioAndState(FSMConditionID.SawTarget, FSMStateID.Pursuit);
        stand.AddConditioAndState(FSMConditionID.OutMap, FSMStateID.Dead);
        stand.AddConditioAndState(FSMConditionID.ReleaseSkill, FSMStateID.Skill);

        var idle = new IdleState();
        idle.AddConditioAndState(FSMConditionID.No, FSMStateID.Stand);
        idle.AddConditioAndState(FSMConditionID.OutMap, FSMStateID.Dead);

        var dead = new DeadState();
        dead.AddConditioAndState(FSMConditionID.Resurrection, FSMStateID.Stand);

        var pursuit = new PursuitState();
        pursuit.AddConditioAndState(FSMConditionID.NoHp, FSMStateID.Dead);
        pursuit.AddConditioAndState(FSMConditionID.LoseTarget, FSMStateID.Stand);
        pursuit.AddConditioAndState(FSMConditionID.ReachTarget, FSMStateID.Attacking);
        pursuit.AddConditioAndState(FSMConditionID.OutMap, FSMStateID.Dead);
        pursuit.AddConditioAndState(FSMConditionID.ReleaseSkill, FSMStateID.Skill);

        // No way back to Pursuit: an attacking unit keeps attacking from where it stands until its target is lost.
        var attacking = new AttackingState();
        attacking.AddConditioAndState(FSMConditionID.NoHp, FSMStateID.Dead);
        attacking.AddConditioAndState(FSMConditionID.LoseTarget, FSMStateID.Stand);
        attacking.AddConditioAndState(FSMConditionID.OutMap, FSMStateID.Dead);
        attacking.AddConditioAndState(FSMConditionID.ReleaseSkill, FSMStateID.Skill);

        var skill = new SkillState();
        skill.AddConditioAndState(FSMConditionID.NoHp, FSMStateID.Dead);
        skill.AddConditioAndState(FSMConditionID.ReleaseSkillFinished, FSMStateID.Stand);

        FsmStates.AddRange([stand, idle, dead, pursuit, attacking, skill]);
    }

    protected override void InitComponent() => controllerBase = GetComponent<SolderControllerBase>();

    protected override void Update()
    {
        base.Update();
        curretFSMStateID = CurrentFSMState?.StateID ?? FSMStateID.None;
        if (!HasLiveTarget) FindTarget();
        if (curretFSMStateID != FSMStateID.Attacking) attackTime += Runtime.Time.DeltaTime;
    }

    protected override void OnEnable() =>
        EventCenter.Instance.AddListener<IslandData>(EventKey.AddANewBlockSuccess, Event_AddANewBlockSuccess);

    protected override void OnDisable() =>
        EventCenter.Instance.RemoveListener<IslandData>(EventKey.AddANewBlockSuccess, Event_AddANewBlockSuccess);

    // A unit removed in the middle of an attack or a skill stops listening for their events.
    protected override void OnDestroy()
    {
        if (CurrentFSMState is AttackingState or SkillState) CurrentFSMState.StateExit(this);
    }

    /// <summary>Takes the nearest living enemy at any distance as the target (none when there is none); only units in the war zone look.</summary>
    public void FindTarget()
    {
        if (controllerBase == null || !controllerBase.isInWarZone) return;
        targetControllerBase = FightMgr.Instance.FindTarget(controllerBase.isSoldier, Transform.Position, float.MaxValue, FindTargetType.Nearest);
    }

    /// <summary>A block has just joined the fight, so a pursuing unit looks again for a nearer enemy.</summary>
    public void Event_AddANewBlockSuccess(IslandData islandData)
    {
        if (CurrentFSMState?.StateID == FSMStateID.Pursuit) FindTarget();
    }

    /// <summary>The unit driven by <paramref name="fsm"/>, when it is a unit's machine.</summary>
    internal static SolderControllerBase? UnitOf(FSMBase fsm) => (fsm as SoldierFSM)?.controllerBase;

    /// <summary>Holds the unit where it is: the path agent aims at its own place and stops.</summary>
    internal void StopMoving()
    {
        var agent = controllerBase?.aiPath;
        if (agent == null) return;
        agent.Destination = Transform.Position;
        agent.Enabled = false;
    }
}
