using System.Numerics;

namespace Isle.Engine.Input;

/// <summary>
/// Input played from a queue, for tests and the autoplay bot. Each poll applies queued events
/// up to and including the first button change (or up to a <see cref="Wait"/>), so a press and
/// its release queued together land on separate frames, as with a real mouse.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Action<InputState>?> _events = new();
    private readonly Queue<EventKind> _kinds = new();

    private enum EventKind
    {
        Move,
        Pointer,
        Key,
        Other,
    }

    public bool IsIdle => _events.Count == 0;

    public void MoveTo(Vector2 position) => Enqueue(EventKind.Move, s => s.MovePointer(position));

    public void PointerDown(Vector2 position)
    {
        MoveTo(position);
        Enqueue(EventKind.Pointer, s => s.SetPointer(true));
    }

    public void PointerUp(Vector2 position)
    {
        MoveTo(position);
        Enqueue(EventKind.Pointer, s => s.SetPointer(false));
    }

    public void KeyDown(Key key) => Enqueue(EventKind.Key, s => s.SetKey(key, true));

    public void KeyUp(Key key) => Enqueue(EventKind.Key, s => s.SetKey(key, false));

    public void Scroll(float delta) => Enqueue(EventKind.Other, s => s.AddScroll(delta));

    public void Type(string text)
    {
        foreach (var c in text) Enqueue(EventKind.Other, s => s.AddTyped(c));
    }

    /// <summary>Nothing more happens until the next poll (a frame boundary in the script).</summary>
    public void Wait() => Enqueue(EventKind.Other, null);

    public void Poll(InputState state)
    {
        while (_events.Count > 0)
        {
            var kind = _kinds.Dequeue();
            var apply = _events.Dequeue();
            if (apply == null) return;
            apply(state);
            if (kind is not (EventKind.Pointer or EventKind.Key)) continue;
            // The button change already ends this frame; a wait right after it is the same boundary.
            if (_events.Count > 0 && _events.Peek() == null)
            {
                _events.Dequeue();
                _kinds.Dequeue();
            }
            return;
        }
    }

    private void Enqueue(EventKind kind, Action<InputState>? apply)
    {
        _events.Enqueue(apply);
        _kinds.Enqueue(kind);
    }
}
