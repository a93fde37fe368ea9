/*
 * Drives component lifecycles for the objects in a live scene. Joining objects are tracked in
 * per-callback lists, and RefreshComponent then compares what each component's state should be
 * with its stored flags and runs Awake, OnEnable or OnDisable for the difference. Update and
 * LateUpdate walk those lists, while Destroy calls only fill a queue that FlushDestroyed empties
 * later, running the teardown callbacks. Callbacks may change the scene while it is being walked,
 * so loops use snapshots or fixed counts, and flags are set before the callback they belong to.
 */
using Isle.Engine.Rendering;

namespace Isle.Engine.Scene;

/// <summary>
/// The live scene: root objects, the lifecycle of their components, deferred destruction
/// and scene changes. One instance lives in <see cref="Runtime.Scene"/>.
/// </summary>
public sealed class SceneGraph
{
    private readonly List<GameObject> _roots = new();
    // Every tracked behaviour, in the order tracked, is in the lists of the callbacks it still has
    // to receive: Start until it has started, Update and LateUpdate when its type has its own.
    private readonly List<Behaviour> _unstarted = new();
    private readonly List<Behaviour> _updating = new();
    private readonly List<Behaviour> _lateUpdating = new();
    /// <summary>
    /// Holds both GameObjects and single Components, in the order they were queued.
    /// </summary>
    private readonly List<object> _destroyQueue = new();
    /// <summary>
    /// A count rather than a flag, so that scopes can nest: after 0, 1, 2, closing the inner one
    /// leaves 1 and objects are still built detached.
    /// </summary>
    private int _detachedDepth;
    /// <summary>
    /// Set when something is destroyed, so that FlushDestroyed sweeps the behaviour lists once per
    /// flush and not once per object.
    /// </summary>
    private bool _behavioursNeedCompaction;

    /// <summary>Name of the scene last entered with <see cref="ChangeScene"/>.</summary>
    public string ActiveSceneName { get; private set; } = "Main";

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>The renderers, particle effects and model views whose objects are active in this scene.</summary>
    public SceneDrawables Drawables { get; } = new();

    /// <summary>Errors thrown by component callbacks; they are logged and the frame goes on.</summary>
    public int CallbackErrorCount { get; private set; }

    public Exception? LastCallbackError { get; private set; }

    internal bool IsBuildingDetached => _detachedDepth > 0;

    /// <summary>Objects created inside the scope stay out of the scene (used to build templates).</summary>
    public IDisposable BuildDetached()
    {
        _detachedDepth++;
        return new Scope(() => _detachedDepth--);
    }

    /// <summary>Queues every object that does not persist for destruction and names the new scene.</summary>
    public void ChangeScene(string name)
    {
        ActiveSceneName = name;
        // Live roots are only queued here, so the old objects stay in the scene until
        // FlushDestroyed. Objects created after this call are not in the queue and belong to the
        // new scene.
        foreach (var root in _roots.ToArray())
            if (!root.PersistsAcrossScenes) GameObject.Destroy(root);
    }

    public GameObject? FindByName(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindActive(root, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Runs Start for new behaviours, then Update for every active one.</summary>
    /// <remarks>Behaviours that join the scene during these callbacks wait for the next frame.</remarks>
    public void Update()
    {
        // Both counts are taken before any callback. With 3 updating behaviours, one added by a
        // Start becomes the fourth entry and is first reached next frame. Callbacks that add
        // behaviours only append, so the earlier indices stay valid.
        var updating = _updating.Count;
        var unstarted = _unstarted.Count;
        var anyStarted = false;
        for (var i = 0; i < unstarted; i++)
        {
            var b = _unstarted[i];
            // A disabled behaviour stays in the list, and its Start runs in the first Update that
            // finds it enabled.
            if (b.EnabledState && !b.Started)
            {
                // Set before the call, so a Start that throws is not tried again.
                b.Started = true;
                anyStarted = true;
                Invoke(b, Callback.Start);
            }
        }
        // Removal waits until the loop is over, since removing entries inside it would shift the
        // indices.
        if (anyStarted) _unstarted.RemoveAll(static b => b.Started);
        for (var i = 0; i < updating; i++)
        {
            var b = _updating[i];
            // Both flags are read afresh, as an earlier callback may have disabled this behaviour.
            // One enabled after its turn in the Start loop has not started, so its first Update
            // waits for the next frame.
            if (b.EnabledState && b.Started) Invoke(b, Callback.Update);
        }
    }

    public void LateUpdate()
    {
        // A fixed count again: behaviours added during LateUpdate wait for the next pass.
        var count = _lateUpdating.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _lateUpdating[i];
            if (b.EnabledState && b.Started) Invoke(b, Callback.LateUpdate);
        }
    }

    /// <summary>Carries out the destructions queued during the frame.</summary>
    public void FlushDestroyed()
    {
        // Teardown callbacks may queue further destructions. Each round takes a copy and empties
        // the queue, so new entries form the next batch and are carried out in the same flush.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var item in batch)
            {
                if (item is GameObject go) DestroyNow(go);
                else if (item is Component c) DestroyNow(c);
            }
        }
        if (_behavioursNeedCompaction)
        {
            _unstarted.RemoveAll(static b => b.IsDestroyed);
            _updating.RemoveAll(static b => b.IsDestroyed);
            _lateUpdating.RemoveAll(static b => b.IsDestroyed);
            _behavioursNeedCompaction = false;
        }
    }

    /// <summary>Destroys everything at once, persistent objects included (test isolation, shutdown).</summary>
    public void Clear()
    {
        // Teardown callbacks may create objects; give them a few passes, then drop what is left.
        for (var pass = 0; pass < 4 && _roots.Count > 0; pass++)
        {
            // Destroy only queues live roots, so the flush must follow in each pass. It also
            // carries out anything queued before.
            foreach (var root in _roots.ToArray()) GameObject.Destroy(root);
            FlushDestroyed();
        }
        // Whatever the last pass left behind is marked destroyed without callbacks, so code that
        // still holds a reference sees IsDestroyed.
        foreach (var leftover in _roots) MarkDestroyed(leftover);
        _roots.Clear();
        _unstarted.Clear();
        _updating.Clear();
        _lateUpdating.Clear();
        Drawables.Clear();
        _destroyQueue.Clear();
        CallbackErrorCount = 0;
        LastCallbackError = null;
        ActiveSceneName = "Main";
    }

    /// <summary>Visits every live object, depth first, in sibling order.</summary>
    public void Visit(Action<GameObject> visitor, bool activeOnly = true)
    {
        // Count is read again at each step, so a visitor may create root objects, which are then
        // visited too.
        for (var i = 0; i < _roots.Count; i++) Visit(_roots[i], visitor, activeOnly);
    }

    internal void AddRoot(GameObject go)
    {
        // Sets Scene on this object alone; a tree with children also needs AttachSubtree.
        go.Scene = this;
        _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    internal void Track(Component c)
    {
        // Entries are added without a check for duplicates, so a component must be tracked once
        // per joining: by AttachComponent on a live object, or by AttachSubtree for a detached
        // tree. A second call would give it two Updates per frame.
        if (c is not Behaviour b) return;
        if (!b.Started) _unstarted.Add(b);
        var (update, lateUpdate) = FrameCallbacks.Of(b);
        if (update) _updating.Add(b);
        if (lateUpdate) _lateUpdating.Add(b);
    }

    internal void Attach(GameObject detached, Transform? parent)
    {
        if (parent == null)
        {
            AddRoot(detached);
            // The whole tree gets its Scene and is tracked before the refresh runs any callback,
            // so an Awake on the root already finds its children in the scene.
            AttachSubtree(detached);
            RefreshSubtree(detached);
        }
        else
        {
            detached.Transform.SetParent(parent, worldPositionStays: false);
        }
    }

    internal void AttachSubtree(GameObject go)
    {
        go.Scene = this;
        foreach (var c in go.Components) Track(c);
        foreach (var child in go.Transform.Children) AttachSubtree(child.GameObject);
    }

    internal void RefreshSubtree(GameObject go)
    {
        // Callbacks may add or remove components and children, which would break a loop over the
        // live lists, so snapshots are walked. Parents are refreshed before their children.
        foreach (var c in go.Components.ToArray()) RefreshComponent(c);
        foreach (var child in go.Transform.Children.ToArray()) RefreshSubtree(child.GameObject);
    }

    internal void RefreshComponent(Component c)
    {
        // An earlier callback may have destroyed the component or taken its object out of this
        // scene after the caller's snapshot was made.
        if (c.IsDestroyed || c.GameObject.Scene != this) return;
        var active = c.GameObject.ActiveInHierarchy && !c.GameObject.DestroyQueued;
        // Awake depends on the object being active, not on Enabled, so a disabled behaviour on an
        // active object is awoken but gets no OnEnable.
        if (active && !c.Awoken)
        {
            c.Awoken = true;
            Invoke(c, Callback.Awake);
            // Awake may have deactivated its own object or queued it for destruction, so the
            // answer is worked out again; OnEnable is then skipped.
            active = c.GameObject.ActiveInHierarchy && !c.GameObject.DestroyQueued;
        }
        if (active != c.InActiveScene)
        {
            c.InActiveScene = active;
            c.ActivityChanged();
        }
        if (c is not Behaviour b) return;
        var shouldRun = active && b.Enabled && !b.DestroyQueued;
        if (shouldRun && !b.EnabledState)
        {
            // Set before the call because OnEnable may refresh again. If it sets Enabled to false,
            // the nested refresh finds EnabledState true and runs OnDisable at once, and the flag
            // ends up false.
            b.EnabledState = true;
            Invoke(b, Callback.OnEnable);
        }
        else if (!shouldRun && b.EnabledState)
        {
            b.EnabledState = false;
            Invoke(b, Callback.OnDisable);
        }
    }

    internal void QueueDestroy(GameObject go)
    {
        // Marks this object only, not its children. Behaviours already enabled go on receiving
        // Update until the flush.
        go.DestroyQueued = true;
        _destroyQueue.Add(go);
    }

    internal void QueueDestroy(Component c)
    {
        c.DestroyQueued = true;
        _destroyQueue.Add(c);
    }

    /// <summary>
    /// Immediate and without callbacks: the tree is cut from its parent, then marked.
    /// </summary>
    internal static void DestroyDetached(GameObject go)
    {
        go.Transform.DetachFromParentForDestroy();
        MarkDestroyed(go);
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        go.Transform.ObjectDestroyed = true;
        go.Scene = null;
        // The components stay in the object's list, but their flag is what the sweep in
        // FlushDestroyed goes by.
        foreach (var c in go.Components) c.IsDestroyed = true;
        foreach (var child in go.Transform.Children) MarkDestroyed(child.GameObject);
    }

    private void DestroyNow(GameObject go)
    {
        // The object may already have gone with its parent earlier in the same batch.
        if (go.IsDestroyed) return;
        go.DestroyQueued = true;
        // Callbacks run first, while parent links and Scene are intact, so OnDisable and OnDestroy
        // can still reach the rest of the tree.
        RunDestroyCallbacks(go);
        if (go.Transform.Parent == null) _roots.Remove(go);
        go.Transform.DetachFromParentForDestroy();
        MarkDestroyed(go);
        _behavioursNeedCompaction = true;
    }

    private void RunDestroyCallbacks(GameObject go)
    {
        // A parent's components are torn down before its children's. The snapshot lets callbacks
        // change the component list.
        foreach (var c in go.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            if (c is Behaviour { EnabledState: true } b)
            {
                // Cleared first, so a refresh from inside OnDisable does not run OnDisable a
                // second time.
                b.EnabledState = false;
                Invoke(b, Callback.OnDisable);
            }
            LeaveActiveScene(c);
            // A component that was never active in a live scene had no Awake, and so gets no
            // OnDestroy.
            if (c.Awoken) Invoke(c, Callback.OnDestroy);
        }
        foreach (var child in go.Transform.Children.ToArray()) RunDestroyCallbacks(child.GameObject);
    }

    private void DestroyNow(Component c)
    {
        // Covers a component whose whole object was destroyed earlier in the batch.
        if (c.IsDestroyed) return;
        if (c is Behaviour { EnabledState: true } b)
        {
            b.EnabledState = false;
            Invoke(b, Callback.OnDisable);
        }
        LeaveActiveScene(c);
        if (c.Awoken) Invoke(c, Callback.OnDestroy);
        c.IsDestroyed = true;
        // Removed only after its callbacks, so GameObject.Components still lists it while they
        // run.
        c.GameObject.RemoveComponentEntry(c);
        _behavioursNeedCompaction = true;
    }

    private static void LeaveActiveScene(Component c)
    {
        // The flag makes ActivityChanged run once per change: a component already inactive has had
        // its notice.
        if (!c.InActiveScene) return;
        c.InActiveScene = false;
        c.ActivityChanged();
    }

    private enum Callback
    {
        Awake,
        OnEnable,
        Start,
        Update,
        LateUpdate,
        OnDisable,
        OnDestroy,
    }

    /// <summary>Runs one lifecycle callback; an error is logged and the frame goes on. No delegate is made per call.</summary>
    private void Invoke(Component owner, Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Awake: owner.Awake(); break;
                case Callback.OnDestroy: owner.OnDestroy(); break;
                // Only Awake and OnDestroy exist on Component. The other callbacks are requested
                // for behaviours alone, which is what makes the cast valid.
                default: InvokeBehaviour((Behaviour)owner, callback); break;
            }
        }
        catch (Exception e)
        {
            // The flags set before the call are kept, so a failed Awake, Start or OnEnable counts
            // as done.
            CallbackErrorCount++;
            LastCallbackError = e;
            Runtime.Log.Error($"{owner.GetType().Name} on '{owner.GameObject.Name}': {e}");
        }
    }

    private static void InvokeBehaviour(Behaviour behaviour, Callback callback)
    {
        switch (callback)
        {
            case Callback.OnEnable: behaviour.OnEnable(); break;
            case Callback.Start: behaviour.Start(); break;
            case Callback.Update: behaviour.Update(); break;
            case Callback.LateUpdate: behaviour.LateUpdate(); break;
            case Callback.OnDisable: behaviour.OnDisable(); break;
        }
    }

    private static GameObject? FindActive(GameObject go, string name)
    {
        // An inactive object hides its whole subtree. Otherwise the object itself is tested before
        // its children, so of two equal names the first in depth-first order is found.
        if (!go.ActiveSelf) return null;
        if (go.Name == name) return go;
        foreach (var child in go.Transform.Children)
        {
            var found = FindActive(child.GameObject, name);
            if (found != null) return found;
        }
        return null;
    }

    private static void Visit(GameObject go, Action<GameObject> visitor, bool activeOnly)
    {
        // With activeOnly, an inactive object is skipped together with all its descendants.
        if (activeOnly && !go.ActiveSelf) return;
        visitor(go);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].GameObject, visitor, activeOnly);
    }

    private sealed class Scope(Action onDispose) : IDisposable
    {
        private Action? _onDispose = onDispose;

        public void Dispose()
        {
            _onDispose?.Invoke();
            // Dropping the action makes a second Dispose do nothing; otherwise it would lower the
            // depth twice and end an outer scope early.
            _onDispose = null;
        }
    }
}
