using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Tessaly;

/// <summary>
/// The base of every screen and screen piece. When the panel is created it walks its own tree once
/// and indexes each control by its object's full name, by the kind prefixes the name contains
/// ("btn_", "txt_", "img_", "tog_", "sli_", "cv_", "con_"); screen code then reaches controls only
/// by those names. A name that contains two prefixes is entered in both maps ("btn_img_Buy" is a
/// button and an image under one name). Objects inactive at creation are not indexed.
/// Derived screens override <see cref="Awake"/> and call the base first, so the maps exist before
/// they wire their handlers.
/// </summary>
public abstract partial class UIBase : Behaviour
{
    /// <summary>The resource path of the grey look of a control that cannot be used.</summary>
    public const string UIGreyMaterialPath = "prefab/Material/UIGrey";

    protected Dictionary<string, Button> buttons = new(StringComparer.Ordinal);
    protected Dictionary<string, Text> texts = new(StringComparer.Ordinal);
    protected Dictionary<string, Image> images = new(StringComparer.Ordinal);
    protected Dictionary<string, Toggle> toggles = new(StringComparer.Ordinal);
    protected Dictionary<string, Slider> sliders = new(StringComparer.Ordinal);
    protected Dictionary<string, CanvasGroup> canvasGroups = new(StringComparer.Ordinal);
    protected Dictionary<string, Transform> containers = new(StringComparer.Ordinal);

    /// <summary>The grey material, loaded the first time an image is shown disabled.</summary>
    protected Material? imageUIDisableMaterial;

    // The prefix orders of the two indexing passes; only the order differs.
    private static readonly string[] FindOrder = [ControlPrefix.Button, ControlPrefix.Text, ControlPrefix.Image, ControlPrefix.Toggle, ControlPrefix.Slider, ControlPrefix.CanvasGroup, ControlPrefix.Container];
    private static readonly string[] AddOrder = [ControlPrefix.Text, ControlPrefix.Image, ControlPrefix.Toggle, ControlPrefix.Button, ControlPrefix.Slider, ControlPrefix.CanvasGroup, ControlPrefix.Container];

    /// <summary>The creation step: fresh, empty maps, then one indexing pass over the active tree.</summary>
    protected override void Awake()
    {
        buttons = new Dictionary<string, Button>(StringComparer.Ordinal);
        texts = new Dictionary<string, Text>(StringComparer.Ordinal);
        images = new Dictionary<string, Image>(StringComparer.Ordinal);
        toggles = new Dictionary<string, Toggle>(StringComparer.Ordinal);
        sliders = new Dictionary<string, Slider>(StringComparer.Ordinal);
        canvasGroups = new Dictionary<string, CanvasGroup>(StringComparer.Ordinal);
        containers = new Dictionary<string, Transform>(StringComparer.Ordinal);
        FindUI();
    }

    /// <summary>Indexes every active object of the panel's tree, the panel itself included.</summary>
    public void FindUI() => IndexTree(Transform);

    /// <summary>Indexes one object made at run time (a row built from a template) by the same rule; it replaces an entry of the same name.</summary>
    public void AddSavedComponent(Transform transform)
    {
        foreach (var prefix in AddOrder)
            if (transform.GameObject.Name.Contains(prefix, StringComparison.Ordinal)) Index(transform.GameObject, prefix, replace: true);
    }

    /// <summary>For every prefix the name contains, destroys the indexed control's object of that kind and forgets it.</summary>
    public void DestroySavedComponent(string comName)
    {
        foreach (var prefix in FindOrder)
        {
            if (!comName.Contains(prefix, StringComparison.Ordinal)) continue;
            var indexed = IndexedObject(prefix, comName);
            if (indexed == null) continue;
            GameObject.Destroy(indexed);
            Forget(prefix, comName);
        }
    }

    /// <summary>Deactivates the panel's own object.</summary>
    public virtual void HidePanel() => GameObject.SetActive(false);

    /// <summary>Activates the panel's own object.</summary>
    public void ShowPanel() => GameObject.SetActive(true);

    private void IndexTree(Transform node)
    {
        if (!node.GameObject.ActiveSelf) return;
        foreach (var prefix in FindOrder)
            if (node.GameObject.Name.Contains(prefix, StringComparison.Ordinal)) Index(node.GameObject, prefix, replace: false);
        foreach (var child in node.Children) IndexTree(child);
    }

    /// <summary>Enters the object's control of the prefix's kind; an object without that control is passed over.</summary>
    private void Index(GameObject go, string prefix, bool replace)
    {
        var added = prefix switch
        {
            ControlPrefix.Button => Put(buttons, go.GetComponent<Button>(), go.Name, replace),
            ControlPrefix.Text => Put(texts, go.GetComponent<Text>(), go.Name, replace),
            ControlPrefix.Image => Put(images, go.GetComponent<Image>(), go.Name, replace),
            ControlPrefix.Toggle => Put(toggles, go.GetComponent<Toggle>(), go.Name, replace),
            ControlPrefix.Slider => Put(sliders, go.GetComponent<Slider>(), go.Name, replace),
            ControlPrefix.CanvasGroup => Put(canvasGroups, go.GetComponent<CanvasGroup>(), go.Name, replace),
            _ => Put(containers, go.Transform, go.Name, replace),
        };
        // Two controls of one kind under one name cannot both be reached; the first found is kept.
        if (!added) Runtime.Log.Warning($"{GetType().Name} on '{Name}': a second control named \"{go.Name}\" is not indexed");
    }

    private static bool Put<T>(Dictionary<string, T> map, T? control, string name, bool replace) where T : class
    {
        if (control == null) return true;
        if (!replace) return map.TryAdd(name, control);
        map[name] = control;
        return true;
    }

    private GameObject? IndexedObject(string prefix, string name) => MapOf(prefix)[name] switch
    {
        Component control => control.GameObject,
        Transform container => container.GameObject,
        _ => null,
    };

    private void Forget(string prefix, string name) => MapOf(prefix).Remove(name);

    private System.Collections.IDictionary MapOf(string prefix) => prefix switch
    {
        ControlPrefix.Button => buttons,
        ControlPrefix.Text => texts,
        ControlPrefix.Image => images,
        ControlPrefix.Toggle => toggles,
        ControlPrefix.Slider => sliders,
        ControlPrefix.CanvasGroup => canvasGroups,
        _ => containers,
    };
}
