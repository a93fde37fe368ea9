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

    /// <summary>The string shown.</summary>
    public string Value { get; set; } = "";

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 40f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public bool Wrap { get; set; } = true;

    /// <summary>Distance between baselines, in lines.</summary>
    public float LineSpacing { get; set; } = 1f;
}
