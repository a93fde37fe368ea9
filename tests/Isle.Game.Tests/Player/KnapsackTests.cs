/*
 * Checks how the knapsack changes item counts: which changes it accepts, what it saves and which
 * events it raises. Gold and diamonds are items like the others, so ChangeGold and ChangeDiamond
 * end in the same list and the same file. The constructor writes the item table and subscribes to
 * both events, and the tests compare the recorded event order, the list in memory and the text of
 * Knapsack.json.
 */
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Tests.Player;

public sealed class KnapsackTests : PlayerTestBase
{
    private const int Fragment = 60010;
    private readonly List<string> _events = new();

    public KnapsackTests()
    {
        // The base constructor has already reset the game, so the table has to be in place before
        // a test first touches the knapsack, which takes names and descriptions from it.
        WriteResource("Json/GameItems/GameItems", $$"""
            [{"id":50002,"name":"金币","desc":"通用货币"},{"id":50003,"name":"钻石","desc":"稀有货币"},{"id":{{Fragment}},"name":"英雄碎片","desc":"集齐可招募英雄"}]
            """);
        Listen();
    }

    private static KnapsackCtl Knapsack => KnapsackCtl.Instance;

    [Fact]
    public void A_first_start_saves_an_empty_knapsack()
    {
        // Reading the list is enough to create the knapsack and its file; no change is needed.
        Assert.Empty(Knapsack.knapsackItems);
        Assert.Equal("[]", Saves.Read("Knapsack.json"));
    }

    [Fact]
    public void A_first_gain_makes_an_entry_named_after_the_game_item_and_it_is_kept()
    {
        Assert.True(Knapsack.ChangeItemNum(Fragment, 3));
        Assert.True(Knapsack.ChangeDiamond(20));

        Restart();
        Assert.Equal(3, Knapsack.GetItemNum(Fragment));
        Assert.Equal(20, Knapsack.GetDiamond());
        var first = Knapsack.knapsackItems[0];
        Assert.Equal((Fragment, "英雄碎片", "集齐可招募英雄"), (first.id, first.name, first.desc));
        // Fixes the field order and the order of gaining, while the texts need only be non-empty.
        Assert.Matches("""^\[\{"id":60010,"name":"[^"]+","num":3,"desc":"[^"]+"\},\{"id":50003,"name":"[^"]+","num":20,"desc":"[^"]+"\}\]$""", Saves.Read("Knapsack.json"));
    }

    [Theory]
    [InlineData(0, -1)] // spending an item never had
    [InlineData(0, 0)] // a change of nothing to an item never had
    [InlineData(5, -6)] // spending more than held
    public void A_refused_change_raises_nothing_and_creates_nothing(long held, long change)
    {
        // First use writes the file, which the Read below needs when nothing is held.
        _ = Knapsack;
        if (held > 0) Knapsack.ChangeItemNum(Fragment, held);
        var saved = Saves.Read("Knapsack.json");
        // Drops the events raised by building up the held count.
        _events.Clear();

        Assert.False(Knapsack.ChangeItemNum(Fragment, change));

        Assert.Empty(_events);
        Assert.Equal(held, Knapsack.GetItemNum(Fragment));
        Assert.Equal(held > 0 ? 1 : 0, Knapsack.knapsackItems.Count);
        Assert.Equal(saved, Saves.Read("Knapsack.json"));
    }

    [Fact]
    public void Spending_the_whole_count_leaves_an_entry_of_zero()
    {
        // The entry stays at 0, and that decides the last step: a change of 0 is accepted for an
        // item with an entry but refused for one never held.
        Knapsack.ChangeItemNum(Fragment, 4);
        Assert.True(Knapsack.ChangeItemNum(Fragment, -4));

        Assert.Equal(0, Assert.Single(Knapsack.knapsackItems).num);
        Assert.True(Knapsack.ChangeItemNum(Fragment, 0), "a change of 0 to a held item is accepted");
    }

    [Fact]
    public void Changing_gold_announces_the_currency_twice_and_the_package_once()
    {
        Assert.True(Knapsack.ChangeGold(100));
        Assert.Equal([EventKey.GoldOrDiamondChange, EventKey.PackageItemChange, EventKey.GoldOrDiamondChange], _events);
        Assert.Equal(100, Knapsack.GetGold());

        _events.Clear();
        // 100 - 101 would leave -1, so the change is refused before any event goes out.
        Assert.False(Knapsack.ChangeGold(-101));
        Assert.Empty(_events);
    }

    private void Listen()
    {
        EventCenter.Instance.AddListener(EventKey.GoldOrDiamondChange, () => _events.Add(EventKey.GoldOrDiamondChange));
        EventCenter.Instance.AddListener(EventKey.PackageItemChange, () => _events.Add(EventKey.PackageItemChange));
    }
}
