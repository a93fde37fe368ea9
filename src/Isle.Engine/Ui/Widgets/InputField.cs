using Isle.Engine.Input;

namespace Isle.Engine.Ui;

/// <summary>What an <see cref="InputField"/> accepts as typed characters.</summary>
public enum InputContent
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits, and a minus sign in front.</summary>
    Integer,
}

/// <summary>
/// A one-line text entry. A click focuses it; while focused it takes the typed characters, Backspace
/// removes the last one, and Enter, a press elsewhere or losing its object ends the edit, which
/// tells <see cref="OnEndEdit"/> the text. At most one field is focused at a time.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private const string Caret = "|";
    private static InputField? _focused;
    private string _value = "";

    /// <summary>The field being typed into, if any (keys such as Escape belong to it then).</summary>
    public static InputField? Focused => _focused is { IsAlive: true, IsActiveAndEnabled: true } current ? current : null;

    /// <summary>Where the text (with a caret while focused) is shown.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown instead of the text while the field is empty and not focused.</summary>
    public Text? Placeholder { get; set; }

    public InputContent ContentType { get; set; } = InputContent.Standard;

    public int CharacterLimit { get; set; } = 24;

    /// <summary>Told the text when an edit ends.</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    public bool IsFocused => Focused == this;

    /// <summary>The text; setting it tells no listener.</summary>
    public string Text
    {
        get => _value;
        set
        {
            _value = value;
            Show();
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable() || IsFocused) return;
        Focused?.EndEdit();
        _focused = this;
        Show();
    }

    /// <summary>Stops the edit, if this field is being edited, and tells the listeners.</summary>
    public void EndEdit()
    {
        if (!IsFocused) return;
        _focused = null;
        Show();
        OnEndEdit.Invoke(_value);
    }

    protected internal override void Update()
    {
        if (!IsFocused) return;
        var input = Runtime.Input;
        if (input.PointerPressed && !PointerIsOverThis())
        {
            EndEdit();
            return;
        }
        foreach (var c in input.TypedCharacters) Accept(c);
        if (input.WasKeyPressed(Key.Backspace) && _value.Length > 0) _value = _value[..^1];
        Show();
        if (input.WasKeyPressed(Key.Enter)) EndEdit();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        OnEndEdit = OnEndEdit.Copy();
    }

    private void Accept(char c)
    {
        if (char.IsControl(c) || _value.Length >= CharacterLimit) return;
        var allowed = ContentType switch
        {
            InputContent.Integer => char.IsAsciiDigit(c) || (c == '-' && _value.Length == 0),
            _ => true,
        };
        if (allowed) _value += c;
    }

    private bool PointerIsOverThis()
    {
        for (var target = EventSystem.Current?.PointerTarget?.Transform; target != null; target = target.Parent)
            if (target == Transform) return true;
        return false;
    }

    private void Show()
    {
        if (TextComponent != null) TextComponent.Value = IsFocused ? _value + Caret : _value;
        if (Placeholder != null) Placeholder.Enabled = _value.Length == 0 && !IsFocused;
    }
}
