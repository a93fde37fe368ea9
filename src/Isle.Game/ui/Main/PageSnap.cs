using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Isle.Game.Ui;

/// <summary>On the page strip: when the finger lets go of a drag, the menu settles on the nearest page.</summary>
public sealed class PageSnap : Behaviour, IEndDragHandler
{
    public void OnEndDrag(PointerEventData eventData) => MainUI.Instance?.SnapToNearestPage();
}
