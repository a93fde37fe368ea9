using Tessaly;

namespace Isle.Game.Tests.Core;

/// <summary>A private bus and a journal of the listeners' calls, shared by the bus tests.</summary>
public abstract class EventCenterTestBase
{
    protected const string Key = "X";
    private protected readonly EventCenter _center = new();
    private protected readonly List<string> _calls = new();

    private protected Listener Make(string name) => new(name, _calls);

    private protected List<string> RaiseAndTake(BusOfKind bus)
    {
        _calls.Clear();
        bus.Raise();
        return _calls.ToList();
    }
}
