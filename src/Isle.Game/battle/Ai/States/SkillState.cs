using Tessaly;

namespace Isle.Game.Battle;

/// <summary>
/// A hero holds its skill pose where it stands until its skill animation reports the end
/// ("HeroSkillFinished"), or for at most <see cref="MaxSkillTime"/> seconds if it never does.
/// </summary>
public sealed class SkillState : FSMState
{
    public const float MaxSkillTime = 3f;

    public SolderControllerBase? solderControllerBase;

    protected override void Init() => StateID = FSMStateID.Skill;

    public override void StateEnter(FSMBase fsm)
    {
        if (fsm is not SoldierFSM { controllerBase: { } unit } machine) return;
        solderControllerBase = unit;
        machine.StopMoving();
        unit.Skill();
        TimerTools.Instance.AddTimeTask(() => unit.isSkill = false, MaxSkillTime, TimeUnit.Second, 1);
        EventCenter.Instance.AddListener(EventKey.HeroSkillFinished, Event_HeroSkillFinished);
    }

    public override void StateExit(FSMBase fsm)
    {
        if (solderControllerBase != null) solderControllerBase.isSkill = false;
        EventCenter.Instance.RemoveListener(EventKey.HeroSkillFinished, Event_HeroSkillFinished);
    }

    private void Event_HeroSkillFinished()
    {
        if (solderControllerBase != null) solderControllerBase.isSkill = false;
    }
}
