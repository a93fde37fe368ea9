namespace Tessaly;

/// <summary>
/// The handlers subscribed to one event name, in subscription order. A handler may appear more
/// than once and is then called once per registration. Handlers compare by delegate equality,
/// that is by (target object, method), so a freshly made delegate for the same method of the same
/// object finds the registration.
/// </summary>
public abstract class EventHandlerList<THandler> : IEventInfo where THandler : Delegate
{
    private readonly List<THandler> _actions;

    private protected EventHandlerList(THandler first) => _actions = [first];

    internal void Add(THandler handler) => _actions.Add(handler);

    /// <summary>Removes the most recently added registration equal to <paramref name="handler"/>, if any.</summary>
    internal void Remove(THandler handler)
    {
        var index = _actions.LastIndexOf(handler);
        if (index >= 0) _actions.RemoveAt(index);
    }

    /// <summary>
    /// The handlers as they stand now. A raise calls exactly these, so handlers that subscribe or
    /// unsubscribe while it runs change only later raises.
    /// </summary>
    private protected THandler[] Snapshot() => _actions.ToArray();
}
