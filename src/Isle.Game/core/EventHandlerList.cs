namespace Tessaly;

/// <summary>
/// The handlers subscribed to one event name, in subscription order. A handler may appear more
/// than once and is then called once per registration. Handlers compare by delegate equality,
/// that is by (target object, method), so a freshly made delegate for the same method of the same
/// object finds the registration. Subscribing and unsubscribing make a new array and a raise reads
/// the one that stands, so raising allocates nothing.
/// </summary>
public abstract class EventHandlerList<THandler> : IEventInfo where THandler : Delegate
{
    private THandler[] _actions;

    private protected EventHandlerList(THandler first) => _actions = [first];

    internal void Add(THandler handler) => _actions = [.. _actions, handler];

    /// <summary>Removes the most recently added registration equal to <paramref name="handler"/>, if any.</summary>
    internal void Remove(THandler handler)
    {
        var index = Array.LastIndexOf(_actions, handler);
        if (index < 0) return;
        var kept = new THandler[_actions.Length - 1];
        Array.Copy(_actions, kept, index);
        Array.Copy(_actions, index + 1, kept, index, kept.Length - index);
        _actions = kept;
    }

    /// <summary>
    /// The handlers as they stand now. A raise calls exactly these, so handlers that subscribe or
    /// unsubscribe while it runs change only later raises. The array is never changed in place.
    /// </summary>
    private protected THandler[] Snapshot() => _actions;
}
