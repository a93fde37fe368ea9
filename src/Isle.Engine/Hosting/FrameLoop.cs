using Isle.Engine.Input;
using Isle.Engine.Timing;

namespace Isle.Engine.Hosting;

/// <summary>Where a per-frame system runs within <see cref="FrameLoop.Step"/>.</summary>
public enum FramePhase
{
    /// <summary>After the behaviours' Update: waiting routines.</summary>
    AfterUpdate,

    /// <summary>After the tweens: animators.</summary>
    AfterTweens,
}

/// <summary>
/// One frame of the game: time, input, finished loads, Update, routines, tweens, animators,
/// LateUpdate, then deferred destruction. Drawing is the host's, after the step.
/// </summary>
public sealed class FrameLoop
{
    private readonly List<Action<GameTime>> _afterUpdate = new();
    private readonly List<Action<GameTime>> _afterTweens = new();

    /// <summary>Where input comes from; scripted by default (nothing happens until told).</summary>
    public IInputSource InputSource { get; set; } = new ScriptedInput();

    public void AddSystem(FramePhase phase, Action<GameTime> tick) =>
        (phase == FramePhase.AfterUpdate ? _afterUpdate : _afterTweens).Add(tick);

    public void Step(float unscaledDelta)
    {
        var time = Runtime.Time;
        time.Advance(unscaledDelta);
        if (Runtime.Clock is FrameDrivenClock clock) clock.Advance(time.UnscaledDeltaTime);
        Runtime.Input.BeginFrame();
        InputSource.Poll(Runtime.Input);
        Runtime.Resources.CompletePending();
        Runtime.Scene.Update();
        foreach (var tick in _afterUpdate) tick(time);
        Runtime.Tweens.Update(time);
        foreach (var tick in _afterTweens) tick(time);
        Runtime.Scene.LateUpdate();
        Runtime.Scene.FlushDestroyed();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="dt"/> seconds each.</summary>
    public void Run(int frames, float dt = FixedStep.Length)
    {
        for (var i = 0; i < frames; i++) Step(dt);
    }
}
