using System.Collections;
using Isle.Engine.Resources;
using Isle.Engine.Scene;
using Isle.Engine.Timing;

namespace Isle.Engine.Routines;

/// <summary>A started routine: what it is waiting for, and whether it still runs.</summary>
public sealed class RoutineHandle
{
    // Game time is summed in floats frame by frame, so a wait of exactly n frames' worth can fall
    // short by a rounding error; a microsecond of slack keeps it from costing a whole extra frame.
    private const double Slack = 1e-6;

    private readonly IEnumerator _body;
    private WaitKind _waitKind;
    private double _secondsLeft;
    private LoadRequest? _request;

    internal RoutineHandle(IEnumerator body, Behaviour? owner)
    {
        _body = body;
        Owner = owner;
    }

    /// <summary>The behaviour whose destruction ends the routine; null for an unowned routine.</summary>
    public Behaviour? Owner { get; }

    /// <summary>False once the routine has finished, failed, been stopped or lost its owner.</summary>
    public bool IsRunning { get; internal set; } = true;

    /// <summary>Runs the routine up to its next yield; false when it has ended.</summary>
    internal bool Step()
    {
        if (!_body.MoveNext()) return false;
        BeginWait(_body.Current);
        return true;
    }

    /// <summary>Counts this frame against the current wait; true while the routine must keep waiting.</summary>
    internal bool KeepsWaiting(GameTime time)
    {
        switch (_waitKind)
        {
            case WaitKind.GameSeconds:
                _secondsLeft -= time.DeltaTime;
                return _secondsLeft > Slack;
            case WaitKind.RealSeconds:
                _secondsLeft -= time.UnscaledDeltaTime;
                return _secondsLeft > Slack;
            case WaitKind.Load:
                return !_request!.IsDone;
            default:
                return false;
        }
    }

    private void BeginWait(object? instruction)
    {
        _request = null;
        switch (instruction)
        {
            case null:
                _waitKind = WaitKind.NextFrame;
                break;
            case WaitForSeconds wait:
                _waitKind = WaitKind.GameSeconds;
                _secondsLeft = wait.Seconds;
                break;
            case WaitForSecondsRealtime wait:
                _waitKind = WaitKind.RealSeconds;
                _secondsLeft = wait.Seconds;
                break;
            case LoadRequest request:
                _waitKind = WaitKind.Load;
                _request = request;
                break;
            default:
                Runtime.Log.Warning($"a routine yielded {instruction.GetType().Name}, which is not something it can wait for; it goes on next frame");
                _waitKind = WaitKind.NextFrame;
                break;
        }
    }

    private enum WaitKind
    {
        NextFrame,
        GameSeconds,
        RealSeconds,
        Load,
    }
}
