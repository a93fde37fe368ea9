using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>
/// The root of a UI tree, drawn over the world on the 1080 × 1920 reference canvas (see
/// <see cref="CanvasScaler"/>). Canvases are drawn in ascending <see cref="SortOrder"/>, those of
/// one order in hierarchy order; within a canvas, parents are drawn before their children and
/// later siblings over earlier ones. A canvas inside another canvas's tree is drawn as part of it.
/// The first canvas to be enabled also sets up the <see cref="EventSystem"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> Active = new();

    public int SortOrder { get; set; }

    /// <summary>The canvas's rectangle; a canvas made here starts out filling the whole screen canvas.</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (GameObject.GetComponent<RectTransform>() is { } existing) return existing;
            var created = GameObject.AddComponent<RectTransform>();
            created.StretchToParent();
            return created;
        }
    }

    /// <summary>True unless an ancestor also carries a canvas.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    /// <summary>The enabled root canvases of <paramref name="scene"/>, bottom first: the order they are drawn in.</summary>
    public static List<Canvas> RootCanvasesInDrawOrder(SceneGraph scene)
    {
        Active.RemoveAll(c => c.IsDestroyed);
        var roots = Active.Where(c => c.IsActiveAndEnabled && c.GameObject.Scene == scene && c.IsRootCanvas).ToList();
        var keys = roots.ToDictionary(c => c, HierarchyPath);
        roots.Sort((a, b) =>
        {
            var byOrder = a.SortOrder.CompareTo(b.SortOrder);
            return byOrder != 0 ? byOrder : ComparePaths(keys[a], keys[b]);
        });
        return roots;
    }

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable()
    {
        Active.Add(this);
        EventSystem.EnsureExists();
    }

    protected internal override void OnDisable() => Active.Remove(this);

    /// <summary>Sibling indices from the scene root down to the canvas's object.</summary>
    private static List<int> HierarchyPath(Canvas canvas)
    {
        var path = new List<int>();
        for (var t = canvas.Transform; t != null; t = t.Parent) path.Add(t.GetSiblingIndex());
        path.Reverse();
        return path;
    }

    private static int ComparePaths(List<int> a, List<int> b)
    {
        for (var i = 0; i < Math.Min(a.Count, b.Count); i++)
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        return a.Count.CompareTo(b.Count);
    }
}
