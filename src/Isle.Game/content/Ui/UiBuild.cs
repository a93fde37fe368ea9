using System.Numerics;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Content.Ui;

/// <summary>Small steps the screen layouts are built from: objects with rectangles, panels, pictures, labels, buttons and bars.</summary>
public static class UiBuild
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A new object with a rectangle under <paramref name="parent"/>.</summary>
    public static GameObject Node(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, worldPositionStays: false);
        RectTransform.Of(go);
        return go;
    }

    /// <summary>A node of a fixed size placed at one point of its parent (the pivot on the anchor, then moved by <paramref name="position"/>).</summary>
    public static GameObject Node(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = Node(name, parent);
        RectTransform.Of(go).Anchor(anchor, pivot ?? anchor, position, size);
        return go;
    }

    /// <summary>A node filling its parent.</summary>
    public static GameObject Stretched(string name, Transform? parent)
    {
        var go = Node(name, parent);
        RectTransform.Of(go).StretchToParent();
        return go;
    }

    /// <summary>
    /// A panel over the whole window, bars included: the canvas keeps its 1080 × 1920 shape inside
    /// a window of another shape, so this reaches one canvas height past each of its edges.
    /// </summary>
    public static Image ScreenCover(string name, Transform parent, Color color)
    {
        var cover = Stretched(name, parent);
        var rect = RectTransform.Of(cover);
        rect.OffsetMin = new Vector2(-CanvasScaler.ReferenceHeight);
        rect.OffsetMax = new Vector2(CanvasScaler.ReferenceHeight);
        return Panel(cover, color);
    }

    /// <summary>A coloured panel, with rounded corners and an edge line when asked.</summary>
    public static Image Panel(GameObject go, Color color, float cornerRadius = 0, Color? edge = null, float edgeWidth = 4, bool blocksPointer = true)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.RaycastTarget = blocksPointer;
        if (edge is { } line)
        {
            var outline = go.AddComponent<Outline>();
            outline.Color = line;
            outline.Width = edgeWidth;
        }
        return image;
    }

    /// <summary>A picture of a registered sprite that lets the pointer through.</summary>
    public static Image Picture(GameObject go, string spritePath, Color? tint = null)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = Runtime.Resources.Load<Sprite>(spritePath);
        image.Color = tint ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A text that lets the pointer through.</summary>
    public static Text Label(GameObject go, string value, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>Makes a panel pressable, with the shrink-on-press feedback.</summary>
    public static Button Pressable(GameObject go)
    {
        var button = go.AddComponent<Button>();
        go.AddComponent<ClickScaleCtl>();
        return button;
    }

    /// <summary>
    /// A display bar: a rounded track with a fill that grows from the left with the value (0..1).
    /// The player cannot drag it.
    /// </summary>
    public static Slider Bar(GameObject go, Color fill, float cornerRadius)
    {
        var track = Stretched("Track", go.Transform);
        Panel(track, UiPalette.Track, cornerRadius, blocksPointer: false);
        var area = Stretched("FillArea", go.Transform);
        var inset = RectTransform.Of(area);
        inset.OffsetMin = new Vector2(5, 5);
        inset.OffsetMax = new Vector2(-5, -5);
        var bar = Stretched("Fill", area.Transform);
        Panel(bar, fill, MathF.Max(0, cornerRadius - 5), blocksPointer: false);
        var slider = go.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = RectTransform.Of(bar);
        return slider;
    }
}
