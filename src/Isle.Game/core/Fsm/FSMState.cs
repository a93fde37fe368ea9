namespace Tessaly;

/// <summary>
/// One state of a machine: what it does on entering, every frame and on leaving, and its transitions,
/// each a condition and the state to go to when it holds. Transitions are tested in the order they
/// were added, so that order is their priority.
/// </summary>
public abstract class FSMState
{
    // The transitions in priority order: each condition and the state it leads to. Kept in two
    // small arrays rather than a dictionary and a list, since every unit's machine makes its own
    // states and a crowd made at once makes hundreds of them in one frame.
    private FSMCondition[] _conditions = [];
    private FSMStateID[] _targets = [];
    private int _transitionCount;

    protected FSMState() => Init();

    public FSMStateID StateID { get; protected set; }

    /// <summary>The target state of each condition id (a copy made for each call).</summary>
    public IReadOnlyDictionary<FSMConditionID, FSMStateID> ConditionAndStateMap
    {
        get
        {
            var map = new Dictionary<FSMConditionID, FSMStateID>(_transitionCount);
            for (var i = 0; i < _transitionCount; i++) map.Add(_conditions[i].ConditionID, _targets[i]);
            return map;
        }
    }

    /// <summary>The state's own condition objects, in priority order.</summary>
    public IReadOnlyList<FSMCondition> FsmConditions => new ArraySegment<FSMCondition>(_conditions, 0, _transitionCount);

    /// <summary>Runs from the constructor; a concrete state sets its <see cref="StateID"/> here.</summary>
    protected abstract void Init();

    /// <summary>
    /// Adds a transition: when the condition <paramref name="conditionID"/> holds, go to <paramref name="stateID"/>.
    /// A condition id may be used once per state; a second use is a configuration error.
    /// </summary>
    public void AddConditioAndState(FSMConditionID conditionID, FSMStateID stateID)
    {
        if (GetCondition(conditionID) != null)
            throw new InvalidOperationException($"the state {StateID} already has a transition on {conditionID}");
        var condition = FSMConditionRegistry.Create(conditionID, GetType());
        if (_transitionCount == _conditions.Length)
        {
            var capacity = Math.Max(4, _transitionCount * 2);
            Array.Resize(ref _conditions, capacity);
            Array.Resize(ref _targets, capacity);
        }
        _conditions[_transitionCount] = condition;
        _targets[_transitionCount] = stateID;
        _transitionCount++;
    }

    /// <summary>The first of the state's conditions with <paramref name="conditionID"/>, or null.</summary>
    public FSMCondition? GetCondition(FSMConditionID conditionID)
    {
        for (var i = 0; i < _transitionCount; i++)
            if (_conditions[i].ConditionID == conditionID) return _conditions[i];
        return null;
    }

    /// <summary>Tests the conditions in order and takes the transition of the first that holds; later ones are not tested.</summary>
    public void Reason(FSMBase fsm)
    {
        for (var i = 0; i < _transitionCount; i++)
        {
            if (!_conditions[i].CheckCondition(fsm)) continue;
            fsm.ChanegActiveState(_targets[i]);
            return;
        }
    }

    public virtual void StateEnter(FSMBase fsm) { }

    public virtual void StateStay(FSMBase fsm) { }

    public virtual void StateExit(FSMBase fsm) { }
}
