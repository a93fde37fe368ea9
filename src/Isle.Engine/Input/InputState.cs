using System.Numerics;

namespace Isle.Engine.Input;

/// <summary>What the pointer (mouse or finger) and keyboard did this frame, in window pixels.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly List<char> _typed = new();

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    public float ScrollDelta { get; private set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public IReadOnlyList<char> TypedCharacters => _typed;

    public bool IsKeyHeld(Key key) => _held.Contains(key);

    public bool WasKeyPressed(Key key) => _pressed.Contains(key);

    public bool WasKeyReleased(Key key) => _released.Contains(key);

    /// <summary>Clears the one-frame flags; called by the frame loop before the source is polled.</summary>
    internal void BeginFrame()
    {
        PointerPressed = false;
        PointerReleased = false;
        ScrollDelta = 0;
        _pressed.Clear();
        _released.Clear();
        _typed.Clear();
    }

    public void MovePointer(Vector2 position) => PointerPosition = position;

    public void SetPointer(bool held)
    {
        if (held == PointerHeld) return;
        PointerHeld = held;
        if (held) PointerPressed = true;
        else PointerReleased = true;
    }

    public void SetKey(Key key, bool held)
    {
        if (held ? _held.Add(key) : _held.Remove(key))
            (held ? _pressed : _released).Add(key);
    }

    public void AddScroll(float delta) => ScrollDelta += delta;

    public void AddTyped(char c) => _typed.Add(c);
}
