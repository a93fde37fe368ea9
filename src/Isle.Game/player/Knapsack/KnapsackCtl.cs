using Isle.Engine;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Player;

/// <summary>
/// The player's inventory, saved as "Knapsack": every countable thing, gold and diamonds included,
/// is an entry with a count that never goes below zero. All earning and spending goes through
/// <see cref="ChangeItemNum"/>, which saves and announces every accepted change; a refused change
/// returns false and raises nothing.
/// </summary>
public sealed class KnapsackCtl : SingletonBase<KnapsackCtl>
{
    public const string KnapsackName = "Knapsack";

    /// <summary>The entries in the order they were made.</summary>
    public List<KnapsackItem> knapsackItems { get; private set; } = new();

    public long GetItemNum(int itemID) => Find(itemID)?.num ?? 0;

    public long GetGold() => GetItemNum(GameItem.GoldID);

    public long GetDiamond() => GetItemNum(GameItem.DiamondID);

    /// <summary>
    /// Adds <paramref name="changeNum"/> (negative to spend) to the item's count. Refused, with no change
    /// and no event, when the count would go below zero, or when the player has none of the item and
    /// the change does not add any. A first gain makes an entry named after the game item. A count
    /// stops at the largest 64-bit count instead of wrapping round.
    /// </summary>
    public bool ChangeItemNum(int itemID, long changeNum)
    {
        var entry = Find(itemID);
        if (entry == null)
        {
            if (changeNum <= 0) return false;
            NewEntry(itemID, changeNum);
        }
        else
        {
            var total = Saturating.Add(entry.num, changeNum);
            if (total < 0) return false;
            entry.num = total;
        }
        SaveUserknapsack();
        EventCenter.Instance.EventTrigger(EventKey.GoldOrDiamondChange);
        EventCenter.Instance.EventTrigger(EventKey.PackageItemChange);
        return true;
    }

    /// <summary>
    /// Pays a stage settlement's items in one save, marking each entry with its number; false, with
    /// no change, when the knapsack already holds that settlement (it was paid before a restart).
    /// </summary>
    public bool ApplySettlement(PendingSettlement settlement)
    {
        if (settlement.items.Any(item => Find(item.id)?.settlement >= settlement.number)) return false;
        foreach (var item in settlement.items)
        {
            var entry = Find(item.id) ?? NewEntry(item.id, 0);
            entry.num = Saturating.Add(entry.num, item.num);
            entry.settlement = settlement.number;
        }
        SaveUserknapsack();
        EventCenter.Instance.EventTrigger(EventKey.GoldOrDiamondChange);
        EventCenter.Instance.EventTrigger(EventKey.PackageItemChange);
        return true;
    }

    public bool ChangeGold(long num) => ChangeCurrency(GameItem.GoldID, num);

    public bool ChangeDiamond(long num) => ChangeCurrency(GameItem.DiamondID, num);

    public void LoadUserknapsack()
    {
        var saved = PlayerDataTools<List<KnapsackItem>>.Instance.LoadPlayerData(KnapsackName);
        if (saved != null)
        {
            foreach (var line in KnapsackMend.MergeDuplicates(saved)) Runtime.Log.Warning($"save file {KnapsackName}.json: {line}");
            knapsackItems = saved;
            return;
        }
        knapsackItems = new List<KnapsackItem>();
        SaveUserknapsack();
    }

    public void SaveUserknapsack() => PlayerDataTools<List<KnapsackItem>>.Instance.SavePlayerData(knapsackItems, KnapsackName);

    protected override void Init() => LoadUserknapsack();

    private bool ChangeCurrency(int itemID, long num)
    {
        if (!ChangeItemNum(itemID, num)) return false;
        EventCenter.Instance.EventTrigger(EventKey.GoldOrDiamondChange);
        return true;
    }

    private KnapsackItem NewEntry(int itemID, long num)
    {
        var item = GameItemTools.Instance.GetGameItemByID(itemID);
        var entry = new KnapsackItem { id = itemID, name = item?.name, num = num, desc = item?.desc };
        knapsackItems.Add(entry);
        return entry;
    }

    private KnapsackItem? Find(int itemID) => knapsackItems.Find(entry => entry.id == itemID);
}
