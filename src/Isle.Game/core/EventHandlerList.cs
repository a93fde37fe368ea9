namespace Tessaly;

/// <summary>
/// The handlers subscribed to one event name, in subscription order. A handler may appear more
/// than once and is then called once per registration. Handlers compare by delegate equality,
/// that is by (target object, method), so a freshly made delegate for the same method of the same
/// object finds the registration. Raising allocates nothing, and neither do subscribing and
/// unsubscribing once the list has grown: the list changes in place, except while a raise is
/// reading it, when a change makes a new one and the raise goes on with the handlers it began with.
/// </summary>
public abstract class EventHandlerList<THandler> : IEventInfo where THandler : Delegate
{
    private THandler?[] _actions;
    private int _count;
    private int _raising;

    private protected EventHandlerList(THandler first)
    {
        _actions = [first];
        _count = 1;
    }

    internal void Add(THandler handler)
    {
        if (_raising > 0 || _count == _actions.Length) Reallocate(Math.Max(4, _count * 2));
        _actions[_count++] = handler;
    }

    /// <summary>Removes the most recently added registration equal to <paramref name="handler"/>, if any.</summary>
    internal void Remove(THandler handler)
    {
        if (_count == 0) return;
        var index = Array.LastIndexOf(_actions, handler, _count - 1, _count);
        if (index < 0) return;
        if (_raising > 0) Reallocate(_actions.Length);
        Array.Copy(_actions, index + 1, _actions, index, _count - index - 1);
        _actions[--_count] = null;
    }

    /// <summary>
    /// Starts a raise: the handlers as they stand now, which the raise calls exactly, so handlers
    /// that subscribe or unsubscribe while it runs change only later raises. Pair with <see cref="EndRaise"/>.
    /// </summary>
    private protected ReadOnlySpan<THandler?> BeginRaise()
    {
        _raising++;
        return _actions.AsSpan(0, _count);
    }

    private protected void EndRaise() => _raising--;

    private void Reallocate(int capacity)
    {
        var fresh = new THandler?[capacity];
        Array.Copy(_actions, fresh, _count);
        _actions = fresh;
    }
}
