/*
 * Lets a test check both order and number of pointer events: the handlers append to one shared
 * list, which can be compared with the expected sequence.
 */
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Isle.Engine.Tests.Ui;

/// <summary>Writes down the pointer events its object receives.</summary>
public sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Events { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

    public void OnPointerClick(PointerEventData eventData) => Events.Add("click");
}
