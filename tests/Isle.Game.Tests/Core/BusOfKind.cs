using Tessaly;

namespace Isle.Game.Tests.Core;

public enum HandlerKind
{
    NoArgument,
    IntArgument,
}

/// <summary>
/// Subscribes, unsubscribes and raises one event name with handlers of one kind, so that a rule of
/// the bus can be checked for both kinds with the same test. Every call builds a fresh delegate.
/// </summary>
public sealed class BusOfKind(EventCenter bus, HandlerKind kind, string key)
{
    public const int Argument = 7;

    public void Add(Listener listener)
    {
        if (kind == HandlerKind.NoArgument) bus.AddListener(key, listener.OnEvent);
        else bus.AddListener<int>(key, listener.OnInt);
    }

    public void Remove(Listener listener)
    {
        if (kind == HandlerKind.NoArgument) bus.RemoveListener(key, listener.OnEvent);
        else bus.RemoveListener<int>(key, listener.OnInt);
    }

    /// <summary>Removes the listener's other method: same target, different function.</summary>
    public void RemoveOther(Listener listener)
    {
        if (kind == HandlerKind.NoArgument) bus.RemoveListener(key, listener.OnOther);
        else bus.RemoveListener<int>(key, listener.OnOtherInt);
    }

    public void Raise()
    {
        if (kind == HandlerKind.NoArgument) bus.EventTrigger(key);
        else bus.EventTrigger(key, Argument);
    }
}
