using Isle.Engine.Rendering;

namespace Isle.Engine.Ui;

/// <summary>
/// One thing a backend draws for the canvas, already placed in window pixels, its colour already
/// tinted and faded by its canvas groups. <see cref="Clip"/> is the mask it must be clipped to, if any.
/// </summary>
public abstract record UiDrawItem(Graphic Source, ScreenRect Rect, Color Color, ScreenRect? Clip);

/// <summary>How much of a filled image shows.</summary>
public readonly record struct ImageFill(FillMethod Method, float Amount, int Origin, bool Clockwise);

/// <summary>A border along an image's edge, in window pixels.</summary>
public readonly record struct OutlineStyle(Color Color, float Width);

/// <summary>An image: the sprite (or a plain panel with rounded corners) with its fill and grey look.</summary>
public sealed record ImageDrawItem(
    Image Image, ScreenRect Rect, Color Color, ScreenRect? Clip,
    Sprite? Sprite, float CornerRadius, ImageFill? Fill, bool Grey, OutlineStyle? Outline)
    : UiDrawItem(Image, Rect, Color, Clip);

/// <summary>A text in its rectangle; the font size is in window pixels.</summary>
public sealed record TextDrawItem(
    Text Text, ScreenRect Rect, Color Color, ScreenRect? Clip,
    string Value, float FontSize, TextAnchor Alignment, bool Wrap, float LineSpacing)
    : UiDrawItem(Text, Rect, Color, Clip);

/// <summary>A model view's 3D picture, drawn in its rectangle.</summary>
public sealed record ModelDrawItem(ModelView View, ScreenRect Rect, Color Color, ScreenRect? Clip)
    : UiDrawItem(View, Rect, Color, Clip);
