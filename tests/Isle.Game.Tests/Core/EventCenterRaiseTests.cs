/*
 * Checks what a single raise on the EventCenter does: which handlers run, what they receive, how a
 * failure travels and whether memory is allocated. Most tests run twice, wrapping the bus in a
 * BusOfKind so that one body covers handlers without an argument and handlers taking an int.
 * Listeners write their names into the shared _calls journal, and RaiseAndTake empties it before
 * raising, so each expected list describes one raise.
 */
using Tessaly;

namespace Isle.Game.Tests.Core;

public sealed class EventCenterRaiseTests : EventCenterTestBase
{
    [Theory]
    [InlineData(HandlerKind.NoArgument)]
    [InlineData(HandlerKind.IntArgument)]
    public void A_handler_that_unsubscribes_itself_is_still_called_by_that_raise_only(HandlerKind kind)
    {
        var bus = new BusOfKind(_center, kind, Key);
        var a = Make("A");
        // During runs after A has written its name, so the removal falls in the middle of the
        // raise: B must not be skipped.
        a.During = () => bus.Remove(a);
        bus.Add(a);
        bus.Add(Make("B"));

        Assert.Equal(["A", "B"], RaiseAndTake(bus));
        Assert.Equal(["B"], RaiseAndTake(bus));
    }

    [Theory]
    [InlineData(HandlerKind.NoArgument)]
    [InlineData(HandlerKind.IntArgument)]
    public void A_handler_subscribed_during_a_raise_is_called_from_the_next_raise(HandlerKind kind)
    {
        var bus = new BusOfKind(_center, kind, Key);
        var c = Make("C");
        var a = Make("A");
        a.During = () => bus.Add(c);
        bus.Add(a);
        bus.Add(Make("B"));

        Assert.Equal(["A", "B"], RaiseAndTake(bus));
        // The second raise subscribes C once more, which only a third raise would see.
        Assert.Equal(["A", "B", "C"], RaiseAndTake(bus));
    }

    [Theory]
    [InlineData(HandlerKind.NoArgument)]
    [InlineData(HandlerKind.IntArgument)]
    public void A_failing_handler_stops_the_raise_and_its_error_reaches_the_sender(HandlerKind kind)
    {
        var bus = new BusOfKind(_center, kind, Key);
        bus.Add(Make("A"));
        bus.Add(new Listener("B", _calls) { During = () => throw new HandlerFailure() });
        bus.Add(Make("C"));

        // The journal is read directly because the raise throws. B is in it since a listener
        // writes its name before During runs; C was never reached.
        Assert.Throws<HandlerFailure>(bus.Raise);
        Assert.Equal(["A", "B"], _calls);
    }

    [Fact]
    public void A_typed_raise_passes_its_argument()
    {
        var received = new List<float>();
        _center.AddListener<float>(EventKey.BalanceStop, received.Add);

        _center.EventTrigger(EventKey.BalanceStop, 5.0f);

        Assert.Equal([5.0f], received);
    }

    [Fact]
    public void A_typed_raise_reaches_listeners_without_an_argument()
    {
        _center.AddListener(Key, Make("A").OnEvent);

        _center.EventTrigger(Key, 5);
        _center.EventTrigger(Key, "text");

        Assert.Equal(["A", "A"], _calls);
    }

    [Theory]
    [InlineData(HandlerKind.NoArgument)]
    [InlineData(HandlerKind.IntArgument)]
    public void Raising_an_event_with_many_handlers_allocates_nothing(HandlerKind kind)
    {
        var bus = new BusOfKind(_center, kind, Key);
        for (var i = 0; i < 50; i++) bus.Add(Make($"L{i}"));
        // A first raise keeps one-time allocations out of the measurement. The capacity of 1,000
        // covers the 10 x 50 = 500 names written below, so the journal itself cannot grow.
        bus.Raise();
        _calls.Clear();
        _calls.Capacity = 1_000;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) bus.Raise();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(500, _calls.Count);
    }

    private sealed class HandlerFailure : Exception;
}
