using System.Numerics;
using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Tessaly;

/// <summary>
/// Press feedback for a button: while it is held the object shrinks by <see cref="Scale"/>; on
/// release, and when the component is disabled, it returns to the scale it had when the
/// component was created. A button that cannot be used does not shrink.
/// </summary>
public sealed class ClickScaleCtl : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private Vector3 _restingScale;

    /// <summary>The factor the local scale is multiplied by on press.</summary>
    public float Scale { get; set; } = 0.9f;

    public void OnPointerDown(PointerEventData eventData)
    {
        // The control is looked up on each press, so a button added after this component counts too.
        if (GetComponent<Selectable>() is { } control && !control.IsInteractable()) return;
        Transform.LocalScale *= Scale;
    }

    public void OnPointerUp(PointerEventData eventData) => Restore();

    protected override void Awake() => _restingScale = Transform.LocalScale;

    protected override void OnDisable() => Restore();

    private void Restore() => Transform.LocalScale = _restingScale;
}
