using Isle.Game.Data;

namespace Isle.Game.Ui;

/// <summary>What opening a treasure box gives: its draws, each a different (item, count) outcome.</summary>
public static class BoxDraw
{
    /// <summary>
    /// Draws until the list holds the box's <see cref="TreasureItem.num"/> different rewards; a draw
    /// equal to an earlier one (same item, same count) is drawn again. A box that can give fewer
    /// different outcomes than that stops once it has given each of them. Entries of weight 0 are
    /// never drawn (a box of nothing but those gives its first entry); an empty box gives nothing.
    /// </summary>
    public static List<ReportRewardItem> Draw(TreasureItem box)
    {
        var rewards = new List<ReportRewardItem>();
        var wanted = Math.Min(box.num, DistinctOutcomes(box));
        while (rewards.Count < wanted)
        {
            if (TreasureTools.Instance.GetRandomTreasure(box.id) is not { gameItem: { } item } reward) break;
            if (!rewards.Exists(earlier => earlier.gameItem!.id == item.id && earlier.num == reward.num)) rewards.Add(reward);
        }
        return rewards;
    }

    private static int DistinctOutcomes(TreasureItem box)
    {
        if (box.treasureRandomItems.Count == 0) return 0;
        var drawable = box.treasureRandomItems.Where(entry => entry.weight > 0).Select(entry => (entry.id, entry.num)).Distinct().Count();
        return Math.Max(1, drawable);
    }
}
