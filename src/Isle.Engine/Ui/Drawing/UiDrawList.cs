/*
 * Turns the scene's canvases into a flat list of draw items in window pixels. Build takes the root
 * canvases in order, has UiTree place each one's graphics, and passes every placed graphic to
 * ToItem, which drops it or hands images and texts to ToImage and ToText. Reuse between frames
 * rests on Graphic.DrawnLast, which holds the last item made for that graphic.
 */
using System.Numerics;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>
/// What the canvases draw this frame, in order (later items over earlier ones): every root canvas
/// from the lowest sort order up, each after its layouts were applied. Graphics that would not
/// show (fully transparent, empty text, nothing left inside their mask) are left out. A graphic
/// that looks as it did last frame gives the item it gave then, so a still screen makes no garbage.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawItem> _items = new();
    private readonly List<UiElement> _elements = new();
    private readonly List<Canvas> _canvases = new();

    /// <summary>
    /// A live view of the list that Build clears and refills, so a reference kept across frames
    /// shows the newer contents.
    /// </summary>
    public IReadOnlyList<UiDrawItem> Items => _items;

    /// <summary>
    /// UiTree.Collect sizes a canvas without a parent rectangle from the current screen, so the
    /// scaler must describe that same window for positions to match.
    /// </summary>
    public void Build(SceneGraph scene, CanvasScaler scaler)
    {
        _items.Clear();
        Canvas.RootCanvasesInDrawOrder(scene, _canvases);
        foreach (var canvas in _canvases)
        {
            _elements.Clear();
            UiTree.Collect(canvas, _elements);
            foreach (var element in _elements)
                if (ToItem(element, scaler) is { } item) _items.Add(item);
        }
    }

    private static UiDrawItem? ToItem(UiElement element, CanvasScaler scaler)
    {
        var graphic = element.Graphic;
        if (element.Rect.Width <= 0 || element.Rect.Height <= 0) return null;
        ScreenRect? clip = null;
        if (element.Clip is { } mask)
        {
            var visible = mask.Intersect(element.Rect);
            if (visible.Width <= 0 || visible.Height <= 0) return null;
            // The intersection only decides visibility; the item carries the whole mask, so its
            // clip stays equal while the graphic moves beneath it.
            clip = scaler.ToScreen(mask);
        }
        var fade = element.Groups.Alpha;
        var tinted = graphic.Color * graphic.Tint;
        var color = tinted.WithAlpha(tinted.A * fade);
        var rect = scaler.ToScreen(element.Rect);
        // Abs keeps sizes positive for mirrored elements. With element scale 1 and scaler scale
        // 0.5, a 40-unit font becomes 20 pixels.
        var scale = Vector2.Abs(element.Scale) * scaler.Scale;
        // Images are passed on even at zero alpha, because their outline has its own colour and
        // may still show.
        UiDrawItem? item = graphic switch
        {
            Image image => ToImage(image, rect, color, clip, MathF.Min(scale.X, scale.Y), fade),
            ModelView view when color.A > 0 => graphic.DrawnLast is ModelDrawItem last && last.Rect == rect && last.Color == color && last.Clip == clip
                ? last
                : new ModelDrawItem(view, rect, color, clip),
            Text { Value.Length: > 0 } text when color.A > 0 => ToText(text, rect, color, clip, text.FontSize * scale.Y),
            _ => null,
        };
        // A frame that yields no item leaves the earlier one stored, so a graphic that reappears
        // unchanged can reuse it.
        if (item != null) graphic.DrawnLast = item;
        return item;
    }

    private static TextDrawItem ToText(Text text, ScreenRect rect, Color color, ScreenRect? clip, float fontSize)
    {
        var shown = text.Shown;
        // Each value stored in the item must be compared here, or a change to it would keep
        // returning the stale item.
        return text.DrawnLast is TextDrawItem last && last.Rect == rect && last.Color == color && last.Clip == clip && last.Value == shown
               && last.FontSize == fontSize && last.Alignment == text.Alignment && last.Wrap == text.Wrap && last.LineSpacing == text.LineSpacing
            ? last
            : new TextDrawItem(text, rect, color, clip, shown, fontSize, text.Alignment, text.Wrap, text.LineSpacing);
    }

    private static ImageDrawItem? ToImage(Image image, ScreenRect rect, Color color, ScreenRect? clip, float pixelsPerUnit, float fade)
    {
        // The outline fades with the canvas groups but ignores the image's own colour and tint.
        // Its width is at least one pixel: 2 units at 0.3 pixels per unit give 0.6, raised to 1.
        OutlineStyle? outline = image.GameObject.GetComponent<Outline>() is { IsActiveAndEnabled: true } o && o.Color.A * fade > 0
            ? new OutlineStyle(o.Color.WithAlpha(o.Color.A * fade), MathF.Max(1f, o.Width * pixelsPerUnit))
            : null;
        if (color.A <= 0 && outline == null) return null;
        // Null for other image types, so changes to their fill settings don't force a new item.
        ImageFill? fill = image.Type == ImageType.Filled
            ? new ImageFill(image.FillMethod, image.FillAmount, image.FillOrigin, image.FillClockwise)
            : null;
        var radius = image.CornerRadius * pixelsPerUnit;
        return image.DrawnLast is ImageDrawItem last && last.Rect == rect && last.Color == color && last.Clip == clip && last.Sprite == image.Sprite
               && last.CornerRadius == radius && last.Fill == fill && last.Grey == image.IsGrey && last.Outline == outline
            ? last
            : new ImageDrawItem(image, rect, color, clip, image.Sprite, radius, fill, image.IsGrey, outline);
    }
}
