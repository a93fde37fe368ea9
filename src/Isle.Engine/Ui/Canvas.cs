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

    /// <summary>
    /// Fills <paramref name="roots"/> with the enabled root canvases of <paramref name="scene"/>,
    /// bottom first: the order they are drawn in. It allocates nothing once the list has grown, as
    /// it runs for every hit test and every drawn frame.
    /// </summary>
    public static void RootCanvasesInDrawOrder(SceneGraph scene, List<Canvas> roots)
    {
        roots.Clear();
        Active.RemoveAll(c => c.IsDestroyed);
        foreach (var canvas in Active)
        {
            if (!canvas.IsActiveAndEnabled || canvas.GameObject.Scene != scene || !canvas.IsRootCanvas) continue;
            // Insertion keeps the few canvases sorted as they come.
            var at = roots.Count;
            while (at > 0 && DrawsBefore(canvas, roots[at - 1])) at--;
            roots.Insert(at, canvas);
        }
    }

    private static bool DrawsBefore(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : HierarchyOrder.Compare(a.Transform, b.Transform) < 0;

    protected internal override void Awake() => _ = RectTransform;

    protected internal override void OnEnable()
    {
        Active.Add(this);
        EventSystem.EnsureExists();
    }

    protected internal override void OnDisable() => Active.Remove(this);

}
