namespace Tessaly;

/// <summary>
/// The game-wide publish/subscribe bus, keyed by event name (see <see cref="EventKey"/>).
/// The first subscription to a name fixes its kind: no argument, or one argument of a given type.
/// Using a name with the other kind is a programming error and throws, leaving the table as it was.
/// A name stays in the table, with its kind, until <see cref="ClearEvent"/>, even once its last
/// handler is gone. A handler that throws stops the raise, and the exception reaches the sender.
/// </summary>
public sealed class EventCenter : SingletonBase<EventCenter>
{
    private readonly Dictionary<string, IEventInfo> _eventMap = new(StringComparer.Ordinal);

    public void AddListener(string eventKey, Action action)
    {
        if (_eventMap.TryGetValue(eventKey, out var info)) Expect<EventInfo>(eventKey, info).Add(action);
        else _eventMap.Add(eventKey, new EventInfo(action));
    }

    public void AddListener<T>(string eventKey, Action<T> action)
    {
        if (_eventMap.TryGetValue(eventKey, out var info)) Expect<EventInfo<T>>(eventKey, info).Add(action);
        else _eventMap.Add(eventKey, new EventInfo<T>(action));
    }

    /// <summary>Removes the most recently added registration equal to <paramref name="action"/>; an unknown name is ignored.</summary>
    public void RemoveListener(string eventKey, Action action)
    {
        if (_eventMap.TryGetValue(eventKey, out var info)) Expect<EventInfo>(eventKey, info).Remove(action);
    }

    /// <summary>Removes the most recently added registration equal to <paramref name="action"/>; an unknown name is ignored.</summary>
    public void RemoveListener<T>(string eventKey, Action<T> action)
    {
        if (_eventMap.TryGetValue(eventKey, out var info)) Expect<EventInfo<T>>(eventKey, info).Remove(action);
    }

    /// <summary>Calls the name's handlers in subscription order; a name nobody subscribed to is ignored.</summary>
    public void EventTrigger(string eventKey)
    {
        if (_eventMap.TryGetValue(eventKey, out var info)) Expect<EventInfo>(eventKey, info).Invoke();
    }

    /// <summary>
    /// Calls the name's handlers with <paramref name="arg"/>. Handlers subscribed without an
    /// argument are called too, without it; handlers of another argument type are an error.
    /// </summary>
    public void EventTrigger<T>(string eventKey, T arg)
    {
        if (!_eventMap.TryGetValue(eventKey, out var info)) return;
        if (info is EventInfo plain) plain.Invoke();
        else Expect<EventInfo<T>>(eventKey, info).Invoke(arg);
    }

    /// <summary>Forgets every name and handler.</summary>
    public void ClearEvent() => _eventMap.Clear();

    private static TInfo Expect<TInfo>(string eventKey, IEventInfo info) where TInfo : class, IEventInfo =>
        info as TInfo ?? throw new InvalidOperationException(
            $"Event \"{eventKey}\" carries {Describe(info.GetType())}, but it was used with {Describe(typeof(TInfo))}.");

    private static string Describe(Type recordType) =>
        recordType.IsGenericType ? $"an argument of type {recordType.GetGenericArguments()[0].FullName}" : "no argument";
}
