namespace Tessaly;

/// <summary>The record of an event raised without an argument.</summary>
public sealed class EventInfo : EventHandlerList<Action>
{
    internal EventInfo(Action first) : base(first) { }

    internal void Invoke()
    {
        var handlers = BeginRaise();
        try
        {
            foreach (var action in handlers) action!();
        }
        finally
        {
            EndRaise();
        }
    }
}
