/*
 * Each callback appends its label and name to the journal, so recorders given one list show their
 * calls as a single ordered sequence.
 */
using Isle.Engine.Scene;

namespace Isle.Engine.Tests.Scene;

/// <summary>Writes every lifecycle callback it receives into a shared journal.</summary>
internal sealed class LifecycleRecorder : Behaviour
{
    /// <summary>
    /// Until a test replaces it, each recorder writes to a list of its own.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "r";

    public Action<LifecycleRecorder>? OnUpdate { get; set; }

    protected internal override void Awake() => Journal.Add($"{Label}.Awake");

    protected internal override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected internal override void Start() => Journal.Add($"{Label}.Start");

    protected internal override void Update()
    {
        // The entry comes before the hook, so an update that throws is still recorded.
        Journal.Add($"{Label}.Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");

    protected internal override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected internal override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}
