using Isle.Engine.Rendering;

namespace Isle.Engine.Ui;

/// <summary>
/// Text in the bundled font, placed in the object's rectangle by <see cref="Alignment"/>. With
/// <see cref="Wrap"/> on, lines break at spaces between words and between any two Chinese
/// characters (never before closing punctuation), and at every '\n'. Lines that do not fit the
/// rectangle's height are still drawn, centred on it as the alignment says.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => Color = Color.Black;

    /// <summary>
    /// The game's one way from a text as written to the text in the player's language; null shows
    /// every text as written. Cleared when a world starts.
    /// </summary>
    public static Func<string, string>? Translator { get; set; }

    /// <summary>The string as written (the game's own language).</summary>
    public string Value { get; set; } = "";

    /// <summary>The string the player sees: <see cref="Value"/> in the player's language.</summary>
    public string Shown => Translator is { } translate ? translate(Value) : Value;

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Wrap { get; set; } = true;

    /// <summary>Distance between baselines, in lines.</summary>
    public float LineSpacing { get; set; } = 1f;
}
