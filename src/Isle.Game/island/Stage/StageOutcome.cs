using System.Collections;
using Isle.Engine;
using Isle.Engine.Routines;
using Isle.Engine.Scene;

namespace Isle.Game.Island;

/// <summary>
/// How a stage stands towards its end: whether it has ended, the fight wins being settled, and the
/// waiting routines (fight wins, composition) that must stop when the stage is cleared.
/// </summary>
internal sealed class StageOutcome
{
    private readonly HashSet<int> _winsUnderWay = new();
    private readonly List<RoutineHandle> _routines = new();

    /// <summary>The stage has ended ("StageOver" has been raised): nothing more can win, lose, revive or compose.</summary>
    public bool IsOver { get; private set; }

    /// <summary>Ends the stage; false when it had ended already.</summary>
    public bool End()
    {
        if (IsOver) return false;
        IsOver = true;
        return true;
    }

    /// <summary>Takes a block's won fight to settle; false when the stage is over or that win is already being settled.</summary>
    public bool TakeWin(int blockId) => !IsOver && _winsUnderWay.Add(blockId);

    public void StartRoutine(IEnumerator routine, Behaviour owner)
    {
        _routines.RemoveAll(handle => !handle.IsRunning);
        _routines.Add(Runtime.Routines.Start(routine, owner));
    }

    /// <summary>Forgets the end, the wins under way and the routines of the last stage.</summary>
    public void Clear()
    {
        foreach (var routine in _routines) Runtime.Routines.Stop(routine);
        _routines.Clear();
        _winsUnderWay.Clear();
        IsOver = false;
    }
}
