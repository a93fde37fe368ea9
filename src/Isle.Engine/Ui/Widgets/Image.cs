using System.Numerics;
using Isle.Engine.Rendering;

namespace Isle.Engine.Ui;

/// <summary>
/// A picture or a plain coloured panel: the sprite (or, without one, white) tinted by the colour.
/// Panels without a sprite may have rounded corners. A filled image shows only the part its fill
/// amount uncovers (cooldown sweeps, gauges). With the grey material it is drawn in greys, the
/// game's look for a control that cannot be used.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>The name that marks a material as the grey look of UI images.</summary>
    public const string GreyMaterialName = "UIGrey";

    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Corner radius in canvas units, for images without a sprite.</summary>
    public float CornerRadius { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; see <see cref="Ui.FillMethod"/> for what each number means.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Whether a radial fill turns clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, from 0 to 1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A material for the image; null draws it normally.</summary>
    public Material? Material { get; set; }

    /// <summary>Drawn in greys: the image carries the grey material.</summary>
    public bool IsGrey => Material?.Name == GreyMaterialName;

    /// <summary>A new grey material, for the content that registers the game's grey look.</summary>
    public static Material CreateGreyMaterial() => new(GreyMaterialName, Color.White);

    /// <summary>
    /// Sizes the rectangle to the sprite's pixels (one pixel per canvas unit), its anchors joined at
    /// the lower-left one so the size is exactly that; nothing without a sprite.
    /// </summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        var rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new Vector2(Sprite.Width, Sprite.Height);
    }
}
