using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>A line of text on the canvas, drawn in the bundled font inside its rectangle.</summary>
public sealed class ScreenLabel : Component
{
    public string Text { get; set; } = "";

    public ScreenRect Rect { get; set; }

    /// <summary>Glyph height in reference pixels.</summary>
    public float FontSize { get; set; } = 48f;

    public Color Color { get; set; } = Color.Black;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}
