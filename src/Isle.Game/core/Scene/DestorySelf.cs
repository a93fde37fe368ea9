using Isle.Engine.Scene;

namespace Tessaly;

/// <summary>
/// Destroys its object: on request, after a delay through the timer, or at start when a delay is set
/// (for effects that clean themselves up). With <see cref="Recycle"/> set it hands the object over
/// instead (to a pool) and, shown again, starts its delay afresh.
/// </summary>
public sealed class DestorySelf : Behaviour
{
    /// <summary>Seconds before the object destroys itself; 0 or less: not at start.</summary>
    public float Delay { get; set; }

    /// <summary>Told the object just before it is destroyed.</summary>
    public Action<GameObject>? BeforeDestroy { get; set; }

    /// <summary>Takes the object instead of its being destroyed; null destroys it.</summary>
    public Action<GameObject>? Recycle { get; set; }

    private bool _started;

    protected override void Start()
    {
        _started = true;
        if (Delay > 0) DestoryMySelfDelay();
    }

    protected override void OnEnable()
    {
        if (_started && Recycle != null && Delay > 0) DestoryMySelfDelay();
    }

    /// <summary>Destroys the object after <see cref="Delay"/> seconds.</summary>
    public void DestoryMySelfDelay() => TimerTools.Instance.AddTimeTask(DestroyMySelf, Delay, TimeUnit.Second, 1);

    /// <summary>
    /// Tells <see cref="BeforeDestroy"/> and destroys the object (or hands it to <see cref="Recycle"/>). A delayed call that arrives after the
    /// object was destroyed some other way does nothing, so the callback never hears of a dead object.
    /// </summary>
    public void DestroyMySelf()
    {
        if (!IsAlive) return;
        BeforeDestroy?.Invoke(GameObject);
        if (Recycle is { } recycle) recycle(GameObject);
        else GameObject.Destroy(GameObject);
    }

    /// <summary>Destroys the parent object, this one with it; nothing at the root.</summary>
    public void DestroyMyParent() => GameObject.Destroy(Transform.Parent?.GameObject);
}
