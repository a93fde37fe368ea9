using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>What the pointer is doing, as told to the UI's pointer handlers.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is, in window pixels (y down).</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far it moved since the last frame, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where it went down, in window pixels.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Where it went down on the canvas.</summary>
    public Vector2 PressCanvasPosition { get; internal set; }

    /// <summary>Where the pointer is on the canvas (canvas units, y up).</summary>
    public Vector2 CanvasPosition { get; internal set; }

    /// <summary>How far it moved on the canvas since the last frame.</summary>
    public Vector2 CanvasDelta { get; internal set; }

    /// <summary>The object that took the press (its down or click handler); null once a drag of something else took over.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that is dragged by this press, if any.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>A release over the pressed control will count as a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>
    /// Whether a drag waits until the pointer has moved a few pixels. A down handler may turn it
    /// off so that dragging starts at once (a slider follows the finger from the first pixel).
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Mouse-wheel turns this frame (positive away from the player).</summary>
    public float ScrollDelta { get; internal set; }
}
