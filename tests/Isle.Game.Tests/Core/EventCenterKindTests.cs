/*
 * Checks that an event name keeps the argument type of its first subscription, and that adding,
 * removing or raising with another type throws without disturbing what is there. Each case
 * subscribes listener A with one kind through BusOfKind, then runs one mismatched use with
 * listener B on the same EventCenter. A final raise of the right kind shows who is still
 * subscribed.
 */
using Tessaly;

namespace Isle.Game.Tests.Core;

/// <summary>Using a name with a kind other than the one its first subscription fixed.</summary>
public sealed class EventCenterKindTests
{
    private const string Key = "X";
    /// <summary>
    /// xUnit makes a new object of this class for every case, so no subscription or recorded call
    /// carries over.
    /// </summary>
    private readonly EventCenter _center = new();
    private readonly List<string> _calls = new();

    /// <summary>
    /// Attributes can hold only constants, so the cases name their use by a string and find the
    /// delegate here.
    /// </summary>
    private static readonly Dictionary<string, Action<EventCenter, Listener>> Uses = new()
    {
        ["add without argument"] = (bus, l) => bus.AddListener(Key, l.OnEvent),
        ["remove without argument"] = (bus, l) => bus.RemoveListener(Key, l.OnEvent),
        ["raise without argument"] = (bus, _) => bus.EventTrigger(Key),
        ["add with int"] = (bus, l) => bus.AddListener<int>(Key, l.OnInt),
        ["remove with int"] = (bus, l) => bus.RemoveListener<int>(Key, l.OnInt),
        ["add with float"] = (bus, l) => bus.AddListener<float>(Key, _ => l.OnEvent()),
        ["remove with float"] = (bus, l) => bus.RemoveListener<float>(Key, _ => l.OnEvent()),
        ["raise with float"] = (bus, _) => bus.EventTrigger(Key, 1f),
    };

    /// <summary>
    /// The last two columns are texts the error must contain: the kind the name was fixed to, then
    /// the kind just used. In the first row that is System.Int32, then "no argument".
    /// </summary>
    [Theory]
    [InlineData(HandlerKind.IntArgument, "add without argument", "System.Int32", "no argument")]
    [InlineData(HandlerKind.IntArgument, "remove without argument", "System.Int32", "no argument")]
    [InlineData(HandlerKind.IntArgument, "raise without argument", "System.Int32", "no argument")]
    [InlineData(HandlerKind.IntArgument, "add with float", "System.Int32", "System.Single")]
    [InlineData(HandlerKind.IntArgument, "remove with float", "System.Int32", "System.Single")]
    [InlineData(HandlerKind.IntArgument, "raise with float", "System.Int32", "System.Single")]
    [InlineData(HandlerKind.NoArgument, "add with int", "no argument", "System.Int32")]
    [InlineData(HandlerKind.NoArgument, "remove with int", "no argument", "System.Int32")]
    [InlineData(HandlerKind.NoArgument, "add with float", "no argument", "System.Single")]
    [InlineData(HandlerKind.NoArgument, "remove with float", "no argument", "System.Single")]
    public void A_kind_mismatch_throws_a_clear_error_and_changes_nothing(HandlerKind recordKind, string use, string stored, string used)
    {
        var bus = new BusOfKind(_center, recordKind, Key);
        // This first subscription fixes the kind of the name.
        bus.Add(new Listener("A", _calls));

        var error = Assert.Throws<InvalidOperationException>(() => Uses[use](_center, new Listener("B", _calls)));
        // The failed use must not have called A or B on its way to the error.
        Assert.Empty(_calls);
        Assert.Contains("\"X\"", error.Message);
        Assert.Contains(stored, error.Message);
        Assert.Contains(used, error.Message);

        // Exactly one "A" shows that A is still subscribed and B was not added.
        bus.Raise();
        Assert.Equal(["A"], _calls);
    }
}
