namespace Tessaly;

/// <summary>The record of an event that carries one argument of type <typeparamref name="T"/>.</summary>
public sealed class EventInfo<T> : EventHandlerList<Action<T>>
{
    internal EventInfo(Action<T> first) : base(first) { }

    internal void Invoke(T arg)
    {
        var handlers = BeginRaise();
        try
        {
            foreach (var action in handlers) action!(arg);
        }
        finally
        {
            EndRaise();
        }
    }
}
