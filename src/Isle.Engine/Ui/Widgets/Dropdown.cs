using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>
/// A choice among text options. Its caption shows the chosen option; a click opens the option list
/// (<see cref="List"/>, kept by the layout under an object that fills the canvas, so it draws over
/// the rest of the screen), filled with one copy of <see cref="ItemTemplate"/> per option and placed
/// just below the dropdown; clicking a row chooses it, a press anywhere else closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>The name of the text, in the item template, that shows the option.</summary>
    public const string ItemLabelName = "Item Label";

    private readonly List<GameObject> _rows = new();
    private int _value;

    /// <summary>The options, in list order; change them, then call <see cref="RefreshShownValue"/>.</summary>
    public List<string> Options { get; private set; } = new();

    /// <summary>Shows the chosen option's text.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>The option list, hidden until the dropdown is opened.</summary>
    public RectTransform? List { get; set; }

    /// <summary>One row of the list: a button with a text named <see cref="ItemLabelName"/>; kept inactive.</summary>
    public GameObject? ItemTemplate { get; set; }

    /// <summary>The height of one row of the list, in canvas units.</summary>
    public float ItemHeight { get; set; } = 90f;

    /// <summary>Told the index of a newly chosen option.</summary>
    public UiEvent<int> OnValueChanged { get; private set; } = new();

    public bool IsExpanded => List is { GameObject.ActiveSelf: true };

    /// <summary>The chosen option's index; setting it shows that option and tells the listeners when it changed.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    /// <summary>Shows the chosen option's text in the caption ("" when there is none).</summary>
    public void RefreshShownValue()
    {
        if (CaptionText != null) CaptionText.Value = _value >= 0 && _value < Options.Count ? Options[_value] : "";
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Closes the option list.</summary>
    public void Hide()
    {
        foreach (var row in _rows) GameObject.Destroy(row);
        _rows.Clear();
        List?.GameObject.SetActive(false);
    }

    protected internal override void Update()
    {
        if (!IsExpanded || !Runtime.Input.PointerPressed || PointerIsOver(List!.Transform) || PointerIsOver(Transform)) return;
        Hide();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        OnValueChanged = OnValueChanged.Copy();
        Options = new List<string>(Options);
    }

    private void Show()
    {
        if (List == null || ItemTemplate == null || Options.Count == 0) return;
        var below = RectTransform.GetCanvasRect();
        var height = ItemHeight * Options.Count;
        List.Anchor(Vector2.Zero, new Vector2(0, 1), new Vector2(below.X, below.Y), new Vector2(below.Width, height));
        List.GameObject.SetActive(true);
        for (var index = 0; index < Options.Count; index++) _rows.Add(MakeRow(index));
    }

    private GameObject MakeRow(int index)
    {
        var row = GameObject.Instantiate(ItemTemplate!, List!.Transform);
        row.Name = $"Item {index}";
        RectTransform.Of(row).Anchor(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -ItemHeight * index), new Vector2(List.SizeDelta.X, ItemHeight));
        row.SetActive(true);
        foreach (var label in row.GetComponentsInChildren<Text>())
            if (label.GameObject.Name == ItemLabelName) label.Value = Options[index];
        if (row.GetComponent<Button>() is { } button)
            button.OnClick.AddListener(() =>
            {
                Hide();
                Value = index;
            });
        return row;
    }

    private void Set(int value, bool notify)
    {
        var changed = value != _value;
        _value = value;
        RefreshShownValue();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private static bool PointerIsOver(Transform node)
    {
        for (var target = EventSystem.Current?.PointerTarget?.Transform; target != null; target = target.Parent)
            if (target == node) return true;
        return false;
    }
}
