using System.Collections;
using Isle.Engine.Hosting;
using Isle.Engine.Scene;
using Isle.Engine.Timing;

namespace Isle.Engine.Routines;

/// <summary>
/// Runs waiting routines: C# iterators that yield what they wait for —
/// null for the next frame, <see cref="WaitForSeconds"/> for game time,
/// <see cref="WaitForSecondsRealtime"/> for real time, or a <see cref="Resources.LoadRequest"/>
/// until that load has completed.
/// A routine runs up to its first yield as soon as it is started; afterwards it is resumed in the
/// frame loop's AfterUpdate phase, once per frame at most. A routine owned by a behaviour ends
/// when the behaviour is destroyed. A routine that throws is logged and ended; the others go on.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<RoutineHandle> _routines = new();

    /// <summary>A runner stepped by hand with <see cref="Tick"/>.</summary>
    public RoutineRunner() { }

    /// <summary>A runner stepped by <paramref name="loop"/> after the behaviours' Update.</summary>
    public RoutineRunner(FrameLoop loop) => loop.AddSystem(FramePhase.AfterUpdate, Tick);

    /// <summary>Routines started and not yet ended.</summary>
    public int RunningCount => _routines.Count(r => r.IsRunning);

    public RoutineHandle Start(IEnumerator routine, Behaviour? owner = null)
    {
        var handle = new RoutineHandle(routine, owner);
        if (owner is { IsDestroyed: true })
        {
            handle.IsRunning = false;
            return handle;
        }
        _routines.Add(handle);
        Advance(handle);
        return handle;
    }

    /// <summary>Ends a routine where it stands; stopping one that has already ended does nothing.</summary>
    public void Stop(RoutineHandle? handle)
    {
        if (handle != null) handle.IsRunning = false;
    }

    /// <summary>Resumes every routine whose wait is over. Routines started meanwhile wait for the next tick.</summary>
    public void Tick(GameTime time)
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsRunning) continue;
            if (routine.Owner is { IsDestroyed: true })
            {
                routine.IsRunning = false;
                continue;
            }
            if (!routine.KeepsWaiting(time)) Advance(routine);
        }
        _routines.RemoveAll(r => !r.IsRunning);
    }

    private static void Advance(RoutineHandle routine)
    {
        try
        {
            if (!routine.Step()) routine.IsRunning = false;
        }
        catch (Exception e)
        {
            routine.IsRunning = false;
            var owner = routine.Owner is { } b ? $" of {b.GetType().Name} on '{b.GameObject.Name}'" : "";
            Runtime.Log.Error($"a routine{owner} failed and was ended: {e}");
        }
    }
}
