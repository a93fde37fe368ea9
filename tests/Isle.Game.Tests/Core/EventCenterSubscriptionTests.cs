/*
 * Pins down how the EventCenter keeps registrations: their order, duplicates, which one a removal
 * takes, and how long a name stays bound to one kind of handler. Tests subscribe through BusOfKind
 * when both kinds must behave alike and use _center directly when a particular delegate or
 * argument type matters. The outcome is mostly read from the _calls journal after a raise, since
 * the order of names there shows the order of registrations.
 */
using Tessaly;

namespace Isle.Game.Tests.Core;

public sealed class EventCenterSubscriptionTests : EventCenterTestBase
{
    [Theory]
    [InlineData(HandlerKind.NoArgument)]
    [InlineData(HandlerKind.IntArgument)]
    public void A_handler_subscribed_twice_is_called_twice_until_one_registration_is_removed(HandlerKind kind)
    {
        var bus = new BusOfKind(_center, kind, Key);
        var a = Make("A");
        bus.Add(a);
        bus.Add(a);

        Assert.Equal(["A", "A"], RaiseAndTake(bus));

        bus.Remove(a);
        Assert.Equal(["A"], RaiseAndTake(bus));
    }

    [Theory]
    [InlineData(HandlerKind.NoArgument)]
    [InlineData(HandlerKind.IntArgument)]
    public void Handlers_run_in_subscription_order(HandlerKind kind)
    {
        var bus = new BusOfKind(_center, kind, Key);
        bus.Add(Make("A"));
        bus.Add(Make("B"));
        bus.Add(Make("C"));

        Assert.Equal(["A", "B", "C"], RaiseAndTake(bus));
    }

    [Theory]
    [InlineData(HandlerKind.NoArgument)]
    [InlineData(HandlerKind.IntArgument)]
    public void Removal_takes_the_most_recent_equal_registration(HandlerKind kind)
    {
        var bus = new BusOfKind(_center, kind, Key);
        var a = Make("A");
        bus.Add(a);
        bus.Add(Make("B"));
        bus.Add(a);

        bus.Remove(a);

        // Removing the first A instead would leave B, A.
        Assert.Equal(["A", "B"], RaiseAndTake(bus));
    }

    [Theory]
    [InlineData(HandlerKind.NoArgument)]
    [InlineData(HandlerKind.IntArgument)]
    public void Removal_matches_the_same_target_and_method_only(HandlerKind kind)
    {
        var bus = new BusOfKind(_center, kind, Key);
        var a = Make("A");
        var twin = Make("A");
        bus.Add(a);

        // The twin carries the same name but is another object, and RemoveOther is given the right
        // object. A still being called shows that neither removal matched its registration.
        bus.Remove(twin);
        bus.RemoveOther(a);
        Assert.Equal(["A"], RaiseAndTake(bus));

        // BusOfKind builds a new delegate for every call, so this finds the registration by identity.
        bus.Remove(a);
        Assert.Empty(RaiseAndTake(bus));
    }

    [Fact]
    public void Removal_with_a_newly_made_delegate_of_the_same_method_works()
    {
        var a = Make("A");
        Action subscribed = a.OnEvent;
        Action other = a.OnEvent;
        // Guards the premise: the two delegates are separate objects, so the removal below can
        // succeed only by comparing target and method, not references.
        Assert.NotSame(subscribed, other);
        _center.AddListener(Key, subscribed);

        _center.RemoveListener(Key, other);
        _center.EventTrigger(Key);

        Assert.Empty(_calls);
    }

    [Fact]
    public void Unknown_names_are_ignored()
    {
        var a = Make("A");

        _center.RemoveListener(Key, a.OnEvent);
        _center.RemoveListener<int>(Key, a.OnInt);
        _center.EventTrigger(Key);
        _center.EventTrigger(Key, 1);

        // Nothing above created a record: the name takes either kind.
        _center.AddListener<float>(Key, _ => _calls.Add("float"));
        _center.EventTrigger(Key, 1f);
        Assert.Equal(["float"], _calls);
    }

    [Theory]
    [InlineData(HandlerKind.NoArgument)]
    [InlineData(HandlerKind.IntArgument)]
    public void A_name_whose_handlers_are_all_removed_raises_silently_and_keeps_its_kind(HandlerKind kind)
    {
        var bus = new BusOfKind(_center, kind, Key);
        // The opposite kind on the same bus and the same key, used to show that the name still
        // refuses it.
        var other = new BusOfKind(_center, kind == HandlerKind.NoArgument ? HandlerKind.IntArgument : HandlerKind.NoArgument, Key);
        var a = Make("A");
        bus.Add(a);
        bus.Remove(a);

        Assert.Empty(RaiseAndTake(bus));
        // The kind outlives the last handler: an emptied name is not the same as an unknown one,
        // which takes either kind.
        Assert.Throws<InvalidOperationException>(() => other.Add(Make("B")));
    }

    [Fact]
    public void ClearEvent_forgets_every_name_and_its_kind()
    {
        _center.AddListener(Key, Make("A").OnEvent);

        _center.ClearEvent();
        // Were the kind still remembered, this int subscription would throw, as the name was first
        // used without an argument.
        _center.AddListener<int>(Key, Make("B").OnInt);
        _center.EventTrigger(Key, 1);

        Assert.Equal(["B"], _calls);
    }

    [Fact]
    public void Subscribing_and_unsubscribing_among_many_handlers_allocates_nothing_once_the_list_has_grown()
    {
        // ToList makes each delegate once. A lazy query would build new listeners and delegates on
        // every pass and spoil the measurement.
        var handlers = Enumerable.Range(0, 300).Select(i => (Action<int>)Make($"L{i}").OnInt).ToList();
        foreach (var handler in handlers) _center.AddListener(Key, handler);
        var coming = (Action<int>)Make("N").OnInt;
        // Takes the list to 301 entries and back, so any growth happens before measuring; the loop
        // below never holds more than 300.
        _center.AddListener(Key, coming);
        _center.RemoveListener(Key, coming);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Each pass takes out the oldest handler and appends it again. After 100 passes the order
        // is L100 to L299, then L0 to L99, which the first and last journal entries confirm.
        for (var i = 0; i < 100; i++)
        {
            _center.RemoveListener(Key, handlers[i]);
            _center.AddListener(Key, handlers[i]);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        _center.EventTrigger(Key, 1);
        Assert.Equal(300, _calls.Count);
        Assert.Equal("L100", _calls[0]);
        Assert.Equal("L99", _calls[^1]);
    }
}
