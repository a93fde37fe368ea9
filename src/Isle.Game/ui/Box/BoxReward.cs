using Isle.Game.Data;
using Isle.Game.Player;

namespace Isle.Game.Ui;

/// <summary>What opening a treasure box gives, and the one place its contents go into the knapsack.</summary>
public static class BoxReward
{
    /// <summary>
    /// Up to the box's <see cref="TreasureItem.num"/> draws of different items. A box that holds
    /// fewer different items than that gives each of them once, and the drawing stops there.
    /// A box with no entries gives nothing.
    /// </summary>
    public static List<ReportRewardItem> Draw(TreasureItem box)
    {
        var drawn = new List<ReportRewardItem>();
        if (box.treasureRandomItems.Count == 0) return drawn;
        // Entries of weight 0 are never drawn; a box of nothing but those gives its first entry.
        var distinct = Math.Max(1, box.treasureRandomItems.Where(entry => entry.weight > 0).Select(entry => entry.id).Distinct().Count());
        var wanted = Math.Min(box.num, distinct);
        while (drawn.Count < wanted)
        {
            if (TreasureTools.Instance.GetRandomTreasure(box.id) is not { gameItem: { } item } reward) break;
            if (drawn.All(d => d.gameItem!.id != item.id)) drawn.Add(reward);
        }
        return drawn;
    }

    /// <summary>Adds every drawn item to the knapsack.</summary>
    public static void Pay(IEnumerable<ReportRewardItem> rewards)
    {
        foreach (var reward in rewards)
            if (reward.gameItem != null) KnapsackCtl.Instance.ChangeItemNum(reward.gameItem.id, reward.num);
    }
}
