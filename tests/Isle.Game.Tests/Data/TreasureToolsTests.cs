/*
 * Checks random draws from treasure boxes, whose text is a list of "item id,weight,count" entries
 * joined by ';'. The weight test draws many times from a seeded game and compares the tally with
 * the expected shares. The others cover a zero total, an unknown box and the parsed entries.
 */
using Isle.Game.Data;

namespace Isle.Game.Tests.Data;

public sealed class TreasureToolsTests : TableTestBase
{
    private const int Draws = 8000;

    [Theory]
    [InlineData("3,1")]
    [InlineData("1,1")]
    [InlineData("0,5")]
    [InlineData("5,0")]
    [InlineData("1,2,5")]
    public void Draws_follow_the_weights(string weights)
    {
        var w = weights.Split(',').Select(int.Parse).ToArray();
        // The count is set to the entry's position plus one, so a draw reveals which entry it came
        // from: "3,1" becomes "50002,3,1;50003,1,2".
        Campaign.First("Json/Treasure")["value"] = string.Join(";", w.Select((weight, i) => $"{50002 + i},{weight},{i + 1}"));
        UseCampaign(seed: 12345);
        var counts = new int[w.Length];
        for (var n = 0; n < Draws; n++)
        {
            var item = TreasureTools.Instance.GetRandomTreasure(900)!;
            var entry = item.num - 1;
            counts[entry]++;
        }
        var total = w.Sum();
        for (var i = 0; i < w.Length; i++)
        {
            // With weights 3 and 1, the first entry expects 8000 * 3 / 4 = 6000 draws and passes
            // from 5400 to 6600. A zero weight must not be drawn even once.
            var expected = Draws * w[i] / (double)total;
            if (w[i] == 0) Assert.Equal(0, counts[i]);
            else Assert.InRange(counts[i], expected * 0.9, expected * 1.1);
        }
    }

    [Fact]
    public void A_box_whose_weights_add_up_to_nothing_gives_its_first_entry()
    {
        Campaign.First("Json/Treasure")["value"] = "50003,0,7;50002,0,9";
        UseCampaign();
        var item = TreasureTools.Instance.GetRandomTreasure(900)!;
        Assert.Equal((50003, 7), (item.gameItem!.id, item.num));
    }

    [Fact]
    public void A_draw_names_its_game_item_and_an_unknown_box_draws_nothing()
    {
        UseCampaign();
        var tools = TreasureTools.Instance;
        Assert.Null(tools.GetRandomTreasure(12345));
        Assert.Equal("Diamond", tools.GetRandomTreasure(901)!.gameItem!.name);
        var box = tools.GetTreasureItem(900)!;
        Assert.Equal([(50002, 1, 10), (50003, 1, 5)], box.treasureRandomItems.Select(e => (e.id, e.weight, e.num)));
    }
}
