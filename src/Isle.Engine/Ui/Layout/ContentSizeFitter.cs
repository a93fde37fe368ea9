using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

public enum FitMode
{
    Unconstrained,

    /// <summary>The size the layout group on the object needs for its children.</summary>
    PreferredSize,
}

/// <summary>
/// Sizes its object to what the layout group on it needs (a scroll view's content growing with
/// its rows), about the object's pivot. Without a layout group it changes nothing.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    /// <summary>Gives the object its rectangle as soon as the component is live, so it is placed the same from the first frame.</summary>
    protected internal override void Awake() => RectTransform.Of(GameObject);

    internal void Fit()
    {
        if (GameObject.GetComponent<LayoutGroup>() is not { IsActiveAndEnabled: true } group) return;
        var rect = RectTransform.Of(GameObject);
        var preferred = group.PreferredSize();
        if (HorizontalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(0, preferred.X);
        if (VerticalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(1, preferred.Y);
    }
}
