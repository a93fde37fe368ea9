using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>
/// A control the player presses. It tints its target graphic (by default the graphic on its own
/// object) by state: normal, pressed while held with the pointer over it, or disabled when it is
/// not interactable itself or a canvas group above it is not.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _targetGraphic;

    /// <summary>
    /// Played whenever a button is clicked or a toggle flipped by a click, so that every control
    /// of every screen sounds alike without each screen asking; the game chooses the sound.
    /// </summary>
    public static Action? ClickSound { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the control's state; the graphic on the control's own object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? GameObject.GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>Gives the object its rectangle as soon as the component is live, so it is placed the same from the first frame.</summary>
    protected internal override void Awake() => RectTransform.Of(GameObject);

    /// <summary>Held down with the pointer still over the control.</summary>
    public bool IsPressed => IsPointerDown && IsPointerInside;

    protected bool IsPointerDown { get; private set; }

    protected bool IsPointerInside { get; private set; }

    /// <summary>Interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.Above(Transform).Interactable;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) IsPointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => IsPointerDown = false;

    public void OnPointerEnter(PointerEventData eventData) => IsPointerInside = true;

    public void OnPointerExit(PointerEventData eventData) => IsPointerInside = false;

    protected internal override void LateUpdate()
    {
        if (TargetGraphic is { } graphic) graphic.Tint = CurrentTint();
    }

    protected internal override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        if (TargetGraphic is { } graphic) graphic.Tint = NormalColor;
    }

    private Color CurrentTint()
    {
        if (!IsInteractable()) return DisabledColor;
        return IsPressed ? PressedColor : NormalColor;
    }
}
