using Isle.Engine.Rendering;
using Isle.Engine.Scene;
using Isle.Engine.Tweening;

namespace Isle.Engine.Ui;

/// <summary>
/// Something a canvas draws in its object's rectangle. A graphic that is a raycast target can be
/// hit by the pointer, which stops the press there (it never reaches what lies underneath).
/// </summary>
public abstract class Graphic : Behaviour, IFadeable
{
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// A colour the owning control multiplies in to show its state (pressed, disabled, a toggle's
    /// mark switched off); kept apart from <see cref="Color"/> so that screens can set colours freely.
    /// </summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour's opacity, for fade tweens.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>What the canvas drew for this graphic last; drawn again as it is while nothing about it changes.</summary>
    internal UiDrawItem? DrawnLast { get; set; }

    /// <summary>Gives the object its rectangle as soon as the component is live, so it is placed the same from the first frame.</summary>
    protected internal override void Awake() => RectTransform.Of(GameObject);
}
