using Isle.Engine.Rendering;

namespace Isle.Engine.Ui;

/// <summary>
/// An on/off control; a click flips it. Its mark graphic shows while it is on. In a
/// <see cref="ToggleGroup"/> at most one toggle is on, and unless the group allows it the one
/// that is on cannot be switched off by a click.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    /// <summary>Told the new state whenever it changes.</summary>
    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>The mark shown while the toggle is on (updated at the end of each frame).</summary>
    public Graphic? Graphic { get; set; }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value) return;
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            if (_isOn) _group?.NotifyToggleOn(this);
        }
    }

    /// <summary>Setting a new state tells the listeners, and in a group switches the others off.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (_isOn && _group is { AllowSwitchOff: false }) return;
        ClickSound?.Invoke();
        IsOn = !_isOn;
    }

    protected internal override void LateUpdate()
    {
        base.LateUpdate();
        if (Graphic != null) Graphic.Tint = _isOn ? Color.White : Color.Clear;
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        OnValueChanged = OnValueChanged.Copy();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        if (value) _group?.NotifyToggleOn(this, notify);
        if (notify) OnValueChanged.Invoke(value);
    }
}
