namespace Isle.Engine.Scene;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="GameObject"/>.
/// Awake runs once, the first time the owner is active in a live scene.
/// </summary>
public abstract class Component
{
    internal bool Awoken;
    internal bool DestroyQueued;

    /// <summary>Whether the owner is active in the live scene, as the scene last told the component.</summary>
    internal bool InActiveScene;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    /// <summary>True once the component (or its object) has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Alive: attached, not destroyed. Use instead of a null check on references that may outlive their object.</summary>
    public bool IsAlive => !IsDestroyed;

    public string Name => GameObject.Name;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    protected internal virtual void Awake() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>Runs when the owner becomes active in the live scene (<see cref="InActiveScene"/> true) or stops being so.</summary>
    internal virtual void ActivityChanged() { }

    /// <summary>Makes a field-by-field copy for <see cref="GameObject.Instantiate(GameObject, Transform?)"/>.</summary>
    internal Component ShallowCopy()
    {
        var copy = (Component)MemberwiseClone();
        copy.Awoken = false;
        copy.DestroyQueued = false;
        copy.IsDestroyed = false;
        copy.InActiveScene = false;
        copy.ResetAfterClone();
        return copy;
    }

    internal virtual void ResetAfterClone() { }
}

/// <summary>A component that can be enabled and receives the per-frame callbacks.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool EnabledState;
    internal bool Started;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject.Scene?.RefreshComponent(this);
        }
    }

    /// <summary>Enabled and on an object active in a live scene.</summary>
    public bool IsActiveAndEnabled => EnabledState;

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    internal override void ResetAfterClone()
    {
        EnabledState = false;
        Started = false;
    }
}
