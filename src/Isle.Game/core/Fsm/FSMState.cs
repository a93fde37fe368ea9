namespace Tessaly;

/// <summary>
/// One state of a machine: what it does on entering, every frame and on leaving, and its transitions,
/// each a condition and the state to go to when it holds. Transitions are tested in the order they
/// were added, so that order is their priority.
/// </summary>
public abstract class FSMState
{
    private readonly Dictionary<FSMConditionID, FSMStateID> _conditionAndStateMap = new();
    private readonly List<FSMCondition> _fsmConditions = new();

    protected FSMState() => Init();

    public FSMStateID StateID { get; protected set; }

    /// <summary>The target state of each condition id.</summary>
    public IReadOnlyDictionary<FSMConditionID, FSMStateID> ConditionAndStateMap => _conditionAndStateMap;

    /// <summary>The state's own condition objects, in priority order.</summary>
    public IReadOnlyList<FSMCondition> FsmConditions => _fsmConditions;

    /// <summary>Runs from the constructor; a concrete state sets its <see cref="StateID"/> here.</summary>
    protected abstract void Init();

    /// <summary>
    /// Adds a transition: when the condition <paramref name="conditionID"/> holds, go to <paramref name="stateID"/>.
    /// A condition id may be used once per state; a second use is a configuration error.
    /// </summary>
    public void AddConditioAndState(FSMConditionID conditionID, FSMStateID stateID)
    {
        if (_conditionAndStateMap.ContainsKey(conditionID))
            throw new InvalidOperationException($"the state {StateID} already has a transition on {conditionID}");
        CreateCondittion(conditionID);
        _conditionAndStateMap.Add(conditionID, stateID);
    }

    /// <summary>The first of the state's conditions with <paramref name="conditionID"/>, or null.</summary>
    public FSMCondition? GetCondition(FSMConditionID conditionID)
    {
        foreach (var condition in _fsmConditions)
            if (condition.ConditionID == conditionID) return condition;
        return null;
    }

    /// <summary>Tests the conditions in order and takes the transition of the first that holds; later ones are not tested.</summary>
    public void Reason(FSMBase fsm)
    {
        foreach (var condition in _fsmConditions)
        {
            if (!condition.CheckCondition(fsm)) continue;
            fsm.ChanegActiveState(_conditionAndStateMap[condition.ConditionID]);
            return;
        }
    }

    public virtual void StateEnter(FSMBase fsm) { }

    public virtual void StateStay(FSMBase fsm) { }

    public virtual void StateExit(FSMBase fsm) { }

    private void CreateCondittion(FSMConditionID conditionID) =>
        _fsmConditions.Add(FSMConditionRegistry.Create(conditionID, GetType().Assembly));
}
