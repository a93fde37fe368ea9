using System.Numerics;
using Isle.Engine.Scene;

namespace Isle.Engine.Ui;

/// <summary>
/// Turns the pointer into UI events, once per frame: it finds the topmost raycast target under
/// the pointer over every canvas and tells the handlers on it (or on its nearest ancestor that
/// has one) of enter and exit, down, up, click, drag and wheel.
/// <para>
/// It is a behaviour on an object of its own, made (and kept across scene changes) when the first
/// canvas is enabled. Its events therefore arrive during the frame's Update, like any other
/// behaviour's work. What lies under the pointer does not depend on that order: the hit test is
/// made the first time anyone asks in a frame (this system, or world input asking
/// <see cref="IsPointerOverUi"/>) and kept for the rest of the frame, so world picking that runs
/// earlier in the Update still sees a press that landed on a control. Enter and exit are worked
/// out only when that target has changed.
/// </para>
/// The scripted input of headless runs and the window's mouse both arrive through
/// <see cref="Runtime.Input"/>, so both drive the UI the same way.
/// </summary>
public sealed class EventSystem : Behaviour
{
    /// <summary>Window pixels the pointer must move while held before a drag begins.</summary>
    public const float DragThreshold = 10f;

    private static EventSystem? _current;

    private readonly PointerEventData _data = new();
    private List<GameObject> _hovered = new();
    private List<GameObject> _chain = new();
    private GameObject? _hoveredTarget;
    private long _syncedFrame = -1;
    private GameObject? _hit;
    private Vector2 _canvasPoint;
    private Vector2 _lastPosition;
    private Vector2 _lastCanvasPoint;
    private bool _gestureOnUi;

    /// <summary>The live event system, or null when no canvas has been enabled yet.</summary>
    public static EventSystem? Current => _current is { IsAlive: true } c && c.GameObject.Scene == Runtime.Scene ? c : null;

    /// <summary>A raycast target of some canvas lies under the pointer this frame.</summary>
    public static bool IsPointerOverUi => Current?.PointerOverUi ?? false;

    /// <summary>
    /// The pointer's present press began on a control (from the frame it went down to the frame it
    /// came up) and <see cref="BlocksWorldInput"/> is on: world input must leave this press alone.
    /// </summary>
    public static bool PointerConsumedByUi => Current?.PointerConsumed ?? false;

    /// <summary>
    /// Whether a press that lands on a control is kept from world input (see
    /// <see cref="PointerConsumedByUi"/>); on unless switched off. The UI gets its events either way.
    /// </summary>
    public bool BlocksWorldInput { get; set; } = true;

    public bool PointerOverUi
    {
        get
        {
            Sync();
            return _hit != null;
        }
    }

    public bool PointerConsumed
    {
        get
        {
            Sync();
            var input = Runtime.Input;
            return BlocksWorldInput && _gestureOnUi && (input.PointerHeld || input.PointerReleased);
        }
    }

    /// <summary>The object of the topmost raycast target under the pointer this frame.</summary>
    public GameObject? PointerTarget
    {
        get
        {
            Sync();
            return _hit;
        }
    }

    /// <summary>The live event system, made on an object of its own when there is none.</summary>
    public static EventSystem GetOrCreate()
    {
        if (Current is { } current) return current;
        var scene = Runtime.Scene;
        var host = new GameObject("EventSystem");
        if (host.Scene == null) scene.Attach(host, null);
        GameObject.DontDestroyOnLoad(host);
        return host.AddComponent<EventSystem>();
    }

    internal static void EnsureExists() => GetOrCreate();

    protected internal override void Awake()
    {
        if (Current == null) _current = this;
    }

    protected internal override void Update()
    {
        if (Current != this) return;
        Sync();
        var input = Runtime.Input;
        _data.Position = input.PointerPosition;
        _data.Delta = input.PointerPosition - _lastPosition;
        _data.CanvasPosition = _canvasPoint;
        _data.CanvasDelta = _canvasPoint - _lastCanvasPoint;
        _data.ScrollDelta = input.ScrollDelta;

        UpdateHover();
        if (input.PointerPressed) Press();
        if (input.PointerHeld || input.PointerReleased) Drag();
        if (input.PointerReleased) Release();
        if (input.ScrollDelta != 0 && _hit != null)
            UiHandlers.Send<IScrollHandler>(UiHandlers.Find<IScrollHandler>(_hit), h => h.OnScroll(_data));

        _lastPosition = input.PointerPosition;
        _lastCanvasPoint = _canvasPoint;
    }

    protected internal override void OnDestroy()
    {
        if (_current == this) _current = null;
    }

    /// <summary>Hit-tests the pointer once per frame.</summary>
    private void Sync()
    {
        var frame = Runtime.Time.FrameCount;
        if (_syncedFrame == frame) return;
        _syncedFrame = frame;
        var input = Runtime.Input;
        _canvasPoint = CanvasScaler.ForCurrentScreen().ToCanvas(input.PointerPosition);
        _hit = UiRaycaster.Raycast(Runtime.Scene, _canvasPoint)?.GameObject;
        if (input.PointerPressed) _gestureOnUi = _hit != null;
    }

    /// <summary>Tells enter and exit when the target under the pointer has changed.</summary>
    private void UpdateHover()
    {
        if (_hit == _hoveredTarget && (_hit == null || _hit.ActiveInHierarchy)) return;
        _hoveredTarget = _hit;
        var chain = _chain;
        chain.Clear();
        for (var t = _hit?.Transform; t != null; t = t.Parent) chain.Add(t.GameObject);
        foreach (var left in _hovered)
            if (!chain.Contains(left) && left.IsAlive) UiHandlers.Send<IPointerExitHandler>(left, h => h.OnPointerExit(_data));
        for (var i = chain.Count - 1; i >= 0; i--)
            if (!_hovered.Contains(chain[i])) UiHandlers.Send<IPointerEnterHandler>(chain[i], h => h.OnPointerEnter(_data));
        _chain = _hovered;
        _hovered = chain;
    }

    private void Press()
    {
        _data.PressPosition = _data.Position;
        _data.PressCanvasPosition = _data.CanvasPosition;
        _data.EligibleForClick = true;
        _data.UseDragThreshold = true;
        _data.Dragging = false;
        _data.PointerPress = null;
        _data.PointerDrag = null;
        if (_hit == null) return;
        _data.PointerPress = UiHandlers.SendUp<IPointerDownHandler>(_hit, h => h.OnPointerDown(_data))
            ?? UiHandlers.Find<IPointerClickHandler>(_hit);
        _data.PointerDrag = UiHandlers.Find<IDragHandler>(_hit);
    }

    private void Drag()
    {
        var dragged = _data.PointerDrag;
        if (dragged == null) return;
        if (!_data.Dragging && (!_data.UseDragThreshold || Vector2.Distance(_data.Position, _data.PressPosition) >= DragThreshold))
        {
            UiHandlers.Send<IBeginDragHandler>(dragged, h => h.OnBeginDrag(_data));
            _data.Dragging = true;
            // Dragging something else (a list under a button) cancels the button's press.
            if (_data.PointerPress is { } pressed && pressed != dragged)
            {
                UiHandlers.Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(_data));
                _data.EligibleForClick = false;
                _data.PointerPress = null;
            }
        }
        if (_data.Dragging && _data.Delta != Vector2.Zero) UiHandlers.Send<IDragHandler>(dragged, h => h.OnDrag(_data));
    }

    private void Release()
    {
        if (_data.PointerPress is { } pressed)
        {
            UiHandlers.Send<IPointerUpHandler>(pressed, h => h.OnPointerUp(_data));
            var clicked = _hit != null ? UiHandlers.Find<IPointerClickHandler>(_hit) : null;
            if (clicked == pressed && _data.EligibleForClick) UiHandlers.Send<IPointerClickHandler>(pressed, h => h.OnPointerClick(_data));
        }
        if (_data.Dragging && _data.PointerDrag is { } dragged) UiHandlers.Send<IEndDragHandler>(dragged, h => h.OnEndDrag(_data));
        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
        _data.EligibleForClick = false;
    }
}
