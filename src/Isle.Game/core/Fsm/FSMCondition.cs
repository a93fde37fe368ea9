namespace Tessaly;

/// <summary>
/// A test that, when it holds, moves a state to the target its transition names. A condition with fields
/// of its own gets an object for every state, so it may keep data for the state that owns it; one without
/// (a plain test of the machine) is one object shared by all states of a kind.
/// </summary>
public abstract class FSMCondition
{
    protected FSMCondition() => Init();

    public FSMConditionID ConditionID { get; protected set; }

    /// <summary>Runs from the constructor; a concrete condition sets its <see cref="ConditionID"/> here.</summary>
    protected abstract void Init();

    /// <summary>Whether the condition holds this frame for the machine <paramref name="fsm"/>.</summary>
    public abstract bool CheckCondition(FSMBase fsm);
}
