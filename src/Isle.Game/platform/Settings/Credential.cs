namespace Isle.Game.Platform;

/// <summary>
/// A key issued by an outside service. It is handed only to that service: its text form hides the
/// value, so a credential that slips into a log line or a message shows nothing of itself.
/// </summary>
public readonly struct Credential(string value)
{
    private readonly string? _value = value;

    public const string Hidden = "(hidden)";

    /// <summary>The key itself, for the service it belongs to.</summary>
    public string Reveal() => _value ?? "";

    public bool IsEmpty => string.IsNullOrEmpty(_value);

    public override string ToString() => Hidden;
}
