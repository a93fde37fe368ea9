using Isle.Engine;
using Tessaly;

namespace Isle.Game.Data;

/// <summary>Treasure boxes ("Json/Treasure") and the weighted draw of their contents.</summary>
public sealed class TreasureTools : SingletonBase<TreasureTools>
{
    public const string TablePath = "Json/Treasure";

    public IReadOnlyList<TreasureItem> treasureItems { get; private set; } = [];

    protected override void Init()
    {
        treasureItems = JsonTables.LoadTable<TreasureItem>(TablePath);
        foreach (var box in treasureItems)
            box.treasureRandomItems = ParseContents(box, problem => TableLog.BadField(TablePath, box.id, "value", problem));
    }

    /// <summary>The box's entries; an entry that is not three whole numbers is reported and left out.</summary>
    internal static List<TreasureRandomItem> ParseContents(TreasureItem box, Action<string> badEntry) =>
        TablePieces.Parse(box.value, PieceFormat.BoxContents, badEntry)
            .Select(n => new TreasureRandomItem { id = n[0], weight = n[1], num = n[2] })
            .ToList();

    public TreasureItem? GetTreasureItem(int treasureItemID)
    {
        foreach (var box in treasureItems)
            if (box.id == treasureItemID) return box;
        return null;
    }

    /// <summary>
    /// One draw from the box: each entry comes with the chance of its weight in the total.
    /// Null when there is no such box (or it has no entries).
    /// </summary>
    public ReportRewardItem? GetRandomTreasure(int treasureItemID)
    {
        var box = GetTreasureItem(treasureItemID);
        if (box == null || box.treasureRandomItems.Count == 0) return null;
        var entry = Draw(box.treasureRandomItems);
        return new ReportRewardItem { gameItem = GameItemTools.Instance.GetGameItemByID(entry.id), num = entry.num };
    }

    /// <summary>
    /// Draws r uniformly from 0 … total − 1 and takes the first entry whose running sum of weights
    /// exceeds r, so entry i owns exactly weight(i) of the draw values. (Taking the first sum that
    /// merely reaches r would hand the first entry one value too many, starve the last and let a
    /// weight-0 first entry win.) A box whose weights sum to nothing gives its first entry.
    /// </summary>
    private static TreasureRandomItem Draw(IReadOnlyList<TreasureRandomItem> entries)
    {
        var total = 0;
        foreach (var entry in entries) total += entry.weight;
        var r = total > 0 ? Runtime.Random.Range(0, total) : 0;
        var runningSum = 0;
        foreach (var entry in entries)
        {
            runningSum += entry.weight;
            if (runningSum > r) return entry;
        }
        return entries[0];
    }
}
