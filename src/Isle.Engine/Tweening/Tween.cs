namespace Isle.Engine.Tweening;

public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>
/// One running tween. The start value is read when the tween starts (after its delay),
/// so a tween created for an object that is still moving picks up where it is then.
/// </summary>
public sealed class Tween
{
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private float _elapsed;
    private int _loopsDone;

    internal Tween(object? target, float duration, Func<Action<float>> begin)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        _begin = begin;
    }

    public object? Target { get; private set; }

    public float Duration { get; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Runs on unscaled time (keeps moving while the game is paused).</summary>
    public bool IgnoreTimeScale { get; private set; }

    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    private int Loops { get; set; } = 1;

    private LoopType LoopType { get; set; }

    private Action? _onComplete;

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetUpdate(bool ignoreTimeScale)
    {
        IgnoreTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>Plays the tween <paramref name="loops"/> times (−1: for ever).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    public Tween SetTarget(object target)
    {
        Target = target;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            _apply ??= _begin();
            _apply(Easing.Evaluate(Ease, LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0f : 1f));
            Finish();
            return;
        }
        IsActive = false;
    }

    internal void Tick(float dt)
    {
        if (!IsActive) return;
        if (Delay > 0)
        {
            Delay -= dt;
            if (Delay > 0) return;
            dt = -Delay;
            Delay = 0;
        }
        _apply ??= _begin();
        _elapsed += dt;
        while (true)
        {
            if (Duration > 0 && _elapsed < Duration)
            {
                _apply(Easing.Evaluate(Ease, Progress(_elapsed / Duration)));
                return;
            }
            _apply(Easing.Evaluate(Ease, Progress(1f)));
            _loopsDone++;
            if (Loops > 0 && _loopsDone >= Loops)
            {
                Finish();
                return;
            }
            if (Duration <= 0) return;
            _elapsed -= Duration;
        }
    }

    private float Progress(float linear) =>
        LoopType == LoopType.Yoyo && _loopsDone % 2 == 1 ? 1f - linear : linear;

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        _onComplete?.Invoke();
    }
}
