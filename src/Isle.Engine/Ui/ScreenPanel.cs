/*
 * Holds a panel's rectangle, colour, corner radius and outline as plain settable values.
 */
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;

namespace Isle.Engine.Ui;

/// <summary>A filled, optionally rounded rectangle on the canvas.</summary>
public sealed class ScreenPanel : Component, IFadeable
{
    public ScreenRect Rect { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Corner radius in reference pixels.</summary>
    public float CornerRadius { get; set; }

    public Color? Outline { get; set; }

    /// <summary>
    /// Sets all four values, so omitted arguments reset the radius to 0 and clear the outline.
    /// </summary>
    public ScreenPanel Configure(ScreenRect rect, Color color, float cornerRadius = 0, Color? outline = null)
    {
        Rect = rect;
        Color = color;
        CornerRadius = cornerRadius;
        Outline = outline;
        return this;
    }

    /// <summary>
    /// Stored inside Color, so assigning Color also replaces a faded opacity.
    /// </summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
