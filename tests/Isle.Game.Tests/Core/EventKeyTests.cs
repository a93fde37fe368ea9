/*
 * Guards the string values behind the EventKey constants, since the bus finds events by those
 * strings. Reflection lists the constants, so one added later is checked without touching these
 * tests. The last test raises an event on a real EventCenter to show that the value must match
 * exactly.
 */
using System.Reflection;
using Tessaly;

namespace Isle.Game.Tests.Core;

public sealed class EventKeyTests
{
    /// <summary>
    /// Constants whose value differs from their name. A constant missing here is expected to equal
    /// its name.
    /// </summary>
    private static readonly Dictionary<string, string> Renamed = new()
    {
        [nameof(EventKey.LoadSceneEvent)] = "LoadScene",
        [nameof(EventKey.StartLoadASoldier)] = "StartLoadASolder",
        [nameof(EventKey.EndLoadASoldier)] = "EndLoadASolder",
        [nameof(EventKey.ArmyDie)] = "ArmDie",
    };

    /// <summary>
    /// IsLiteral keeps const fields and drops static readonly ones, which have no raw constant
    /// value to read.
    /// </summary>
    private static List<(string Name, string Value)> Keys() =>
        typeof(EventKey).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (f.Name, (string)f.GetRawConstantValue()!))
            .ToList();

    [Fact]
    public void Every_value_is_its_constants_name_except_the_four_renamed_ones()
    {
        foreach (var (name, value) in Keys())
            Assert.Equal(Renamed.GetValueOrDefault(name, name), value);
    }

    [Fact]
    public void No_two_constants_share_a_value()
    {
        var duplicates = Keys().GroupBy(k => k.Value).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(duplicates);
    }

    /// <summary>
    /// The near misses are the constant's own name, a different case and a trailing space.
    /// </summary>
    [Theory]
    [InlineData("ArmyDie")]
    [InlineData("armdie")]
    [InlineData("ArmDie ")]
    public void The_death_event_is_reached_by_its_exact_value_only(string nearMiss)
    {
        var center = new EventCenter();
        var deaths = new List<int>();
        center.AddListener<int>(EventKey.ArmyDie, deaths.Add);

        center.EventTrigger(nearMiss, 3);
        Assert.Empty(deaths);

        center.EventTrigger("ArmDie", 3);
        Assert.Equal([3], deaths);
    }
}
