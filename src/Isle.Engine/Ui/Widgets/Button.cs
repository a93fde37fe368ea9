namespace Isle.Engine.Ui;

/// <summary>A control that tells its listeners when it is clicked: pressed and released on it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Clicks the button as the pointer would (a key standing in for it); false when it is hidden or not interactable.</summary>
    public bool Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return false;
        ClickSound?.Invoke();
        OnClick.Invoke();
        return true;
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        OnClick = OnClick.Copy();
    }
}
