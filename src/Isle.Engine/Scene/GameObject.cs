/*
 * Keeps a scene node's components, flags and transform, and passes changes on to the scene graph
 * the node belongs to. Scene decides the path: on a live object, attaching a component or
 * switching activity makes the scene run the due callbacks at once, while destruction waits in its
 * queue. On a detached object only stored data changes, and destruction is immediate. Instantiate
 * joins the two, as ObjectCloner builds a detached copy that is then attached to the live scene.
 */
namespace Isle.Engine.Scene;

/// <summary>A named node of the scene: a transform, components, tag and layer.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>Creates an object at the root of the live scene, or detached while a template is being built.</summary>
    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
        var scene = Runtime.Scene;
        // Inside a BuildDetached scope Scene stays null, so components added to the object are
        // neither tracked nor awoken until its tree is attached.
        if (!scene.IsBuildingDetached) scene.AddRoot(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The live scene this object belongs to; null for a template or after destruction.</summary>
    public SceneGraph? Scene { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    public bool IsAlive => !IsDestroyed;

    internal bool DestroyQueued;

    /// <summary>Survives <see cref="SceneGraph.ChangeScene"/> (roots only).</summary>
    public bool PersistsAcrossScenes { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // Climbs towards the root and stops at the first inactive object. The root then
            // decides by its Scene, so a detached template is never active, even when every flag
            // in it is true.
            for (var t = Transform; t != null; t = t.Parent)
            {
                if (!t.GameObject._activeSelf) return false;
                if (t.Parent == null) return t.GameObject.Scene != null;
            }
            return false;
        }
    }

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        // Descendants depend on this flag too, so the whole subtree is refreshed, and the
        // resulting callbacks run before SetActive returns.
        Scene?.RefreshSubtree(this);
    }

    public T AddComponent<T>() where T : Component, new() => AttachComponent(new T());

    public T AttachComponent<T>(T component) where T : Component
    {
        // The back reference comes first because RefreshComponent reads it and may run Awake and
        // OnEnable before this method returns. On a detached object the component is only listed;
        // AttachSubtree tracks it later.
        component.GameObject = this;
        _components.Add(component);
        if (Scene != null)
        {
            Scene.Track(component);
            Scene.RefreshComponent(component);
        }
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // The first match in attachment order wins. A component queued for destruction is passed
        // over at once, so GetOrAddComponent can add a successor in the same frame.
        foreach (var c in _components)
            if (c is T t && !c.DestroyQueued) return t;
        return null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Appends without clearing the list, which lets CollectInChildren gather a whole tree into
        // one list.
        foreach (var c in _components)
            if (c is T t && !c.DestroyQueued) results.Add(t);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // ActiveInHierarchy is false throughout a detached tree, so the Scene test exempts
        // templates, which are searched with their inactive objects included.
        if (!includeInactive && !ActiveInHierarchy && Scene != null) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        // Tests each object's own flag from the starting one down: an inactive object hides its
        // subtree, but an inactive ancestor above the start does not.
        if (!includeInactive && !_activeSelf) return;
        GetComponents(results);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(results, includeInactive);
    }

    internal void RemoveComponentEntry(Component component) => _components.Remove(component);

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.DestroyQueued) return;
        if (obj.Scene == null)
        {
            // A detached tree gets no callbacks and needs no queue, so it is marked destroyed
            // before Destroy returns.
            SceneGraph.DestroyDetached(obj);
            return;
        }
        obj.Scene.QueueDestroy(obj);
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed || component.DestroyQueued) return;
        var scene = component.GameObject.Scene;
        if (scene == null)
        {
            component.IsDestroyed = true;
            component.GameObject.RemoveComponentEntry(component);
            return;
        }
        scene.QueueDestroy(component);
    }

    /// <summary>Marks a root object to survive scene changes.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.Transform.Root.GameObject.PersistsAcrossScenes = true;

    /// <summary>Clones an object tree (a template or a live object) into the live scene.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        // Cloning ends, with references re-pointed, before Attach lets any Awake run, so callbacks
        // see the complete copy.
        var clone = ObjectCloner.CloneTree(original);
        Runtime.Scene.Attach(clone, parent);
        return clone;
    }

    public static GameObject? Find(string name) => Runtime.Scene.FindByName(name);

    public override string ToString() => Name;
}
