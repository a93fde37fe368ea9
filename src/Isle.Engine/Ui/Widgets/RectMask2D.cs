using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>
/// Clips everything below its object to its rectangle: outside it nothing is drawn and nothing
/// can be hit. A scroll view's viewport carries one.
/// </summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform RectTransform => RectTransform.Of(GameObject);
}
