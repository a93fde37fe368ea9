using Isle.Engine;
using Isle.Engine.Scene;

namespace Tessaly;

/// <summary>
/// A state machine on a scene object. When the component starts, a concrete machine builds its states
/// (<see cref="ConfigFSM"/>), finds its sibling components (<see cref="InitComponent"/>) and enters the
/// state named by <see cref="DefaultFSMStateID"/>. Every frame the current state reasons, which may switch
/// the state at once, and then the current state runs its per-frame work. A disabled machine stands still.
/// </summary>
public abstract class FSMBase : Behaviour
{
    /// <summary>The state the machine starts in (and returns to on <see cref="FSMStateID.Default"/>).</summary>
    public FSMStateID DefaultFSMStateID { get; set; }

    /// <summary>The running state; null before start, or after a transition to a state the machine lacks.</summary>
    public FSMState? CurrentFSMState { get; private set; }

    /// <summary>The state entered at start.</summary>
    public FSMState? DefaultFSMState { get; private set; }

    protected List<FSMState> FsmStates { get; private set; } = [];

    protected override void Start()
    {
        ConfigFSM();
        InitComponent();
        InitDefaultState();
    }

    protected override void Update()
    {
        if (CurrentFSMState == null) return;
        CurrentFSMState.Reason(this);
        CurrentFSMState?.StateStay(this);
    }

    /// <summary>Starts a fresh state list; a concrete machine calls this first, then adds its states.</summary>
    protected virtual void ConfigFSM() => FsmStates = [];

    /// <summary>Where a concrete machine looks up the components beside it.</summary>
    protected virtual void InitComponent() { }

    /// <summary>
    /// Leaves the current state and enters <paramref name="stateID"/> (the default state for
    /// <see cref="FSMStateID.Default"/>); a change to the current state leaves and enters it again.
    /// An id the machine has no state for leaves it with none, and it does nothing from then on.
    /// </summary>
    public void ChanegActiveState(FSMStateID stateID)
    {
        CurrentFSMState?.StateExit(this);
        var next = stateID == FSMStateID.Default ? DefaultFSMState : FindState(stateID);
        CurrentFSMState = next;
        if (next == null) Runtime.Log.Warning($"{GetType().Name} on '{Name}' has no state {stateID} to go to and stops");
        next?.StateEnter(this);
    }

    private void InitDefaultState()
    {
        DefaultFSMState = FindState(DefaultFSMStateID);
        if (DefaultFSMState == null) Runtime.Log.Warning($"{GetType().Name} on '{Name}' has no default state {DefaultFSMStateID} and does nothing");
        CurrentFSMState = DefaultFSMState;
        CurrentFSMState?.StateEnter(this);
    }

    // A loop rather than List.Find, which would make a closure for every change of state.
    private FSMState? FindState(FSMStateID stateID)
    {
        foreach (var state in FsmStates)
            if (state.StateID == stateID) return state;
        return null;
    }
}
