using Isle.Engine.Scene;
using Isle.Engine.Ui;

namespace Tessaly;

/// <summary>
/// Press feedback that moves parts of a button: on press every transform in <see cref="Temp"/>
/// moves <see cref="DownDepth"/> along its local y, and on release it moves back. A press that
/// is cut short by the component being disabled is undone then, so the parts never stay moved.
/// </summary>
public sealed class ButtonDown : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private bool _isDown;

    /// <summary>The child transforms that move.</summary>
    public List<Transform> Temp { get; set; } = new();

    /// <summary>How far they move, in their parent's units (canvas units on a canvas).</summary>
    public float DownDepth { get; set; } = 8f;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_isDown) return;
        _isDown = true;
        Shift(DownDepth);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    protected override void OnDisable() => Release();

    private void Release()
    {
        if (!_isDown) return;
        _isDown = false;
        Shift(-DownDepth);
    }

    private void Shift(float dy)
    {
        foreach (var part in Temp)
        {
            if (part.GameObject.IsDestroyed) continue;
            var p = part.LocalPosition;
            part.LocalPosition = p with { Y = p.Y + dy };
        }
    }
}
