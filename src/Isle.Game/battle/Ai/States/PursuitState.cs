using Tessaly;

namespace Isle.Game.Battle;

/// <summary>The unit runs after its target along the navigation grid at its move speed.</summary>
public sealed class PursuitState : FSMState
{
    protected override void Init() => StateID = FSMStateID.Pursuit;

    public override void StateEnter(FSMBase fsm) => SoldierFSM.UnitOf(fsm)?.Run();

    public override void StateStay(FSMBase fsm)
    {
        if (fsm is not SoldierFSM { controllerBase: { aiPath: { } agent } unit, targetControllerBase: { } target }) return;
        agent.Enabled = true;
        agent.Destination = target.Transform.Position;
        agent.MaxSpeed = unit.MoveSpeed;
    }
}
