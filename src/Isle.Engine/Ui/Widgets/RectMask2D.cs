using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>
/// Clips everything below its object to its rectangle: outside it nothing is drawn and nothing
/// can be hit. A scroll view's viewport carries one.
/// </summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>Gives the object its rectangle as soon as the component is live, so it is placed the same from the first frame.</summary>
    protected internal override void Awake() => RectTransform.Of(GameObject);
}
