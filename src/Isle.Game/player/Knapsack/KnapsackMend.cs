namespace Isle.Game.Player;

/// <summary>Mends a knapsack read from its file: an item listed more than once becomes one entry holding the sum of their counts.</summary>
internal static class KnapsackMend
{
    /// <summary>Merges the entries of each item into its first one; one log line per entry merged.</summary>
    public static List<string> MergeDuplicates(List<KnapsackItem> items)
    {
        var lines = new List<string>();
        var first = new Dictionary<int, KnapsackItem>();
        foreach (var item in items.ToList())
        {
            if (!first.TryGetValue(item.id, out var kept))
            {
                first[item.id] = item;
                continue;
            }
            kept.num = Saturating.Add(kept.num, item.num);
            items.Remove(item);
            lines.Add($"item {item.id} is listed more than once; its counts are added up ({kept.num})");
        }
        return lines;
    }
}
