/*
 * Loads the shop's goods into a list in Init and finds one by a linear scan over it.
 */
using Tessaly;

namespace Isle.Game.Data;

/// <summary>The shop's goods ("Json/shop").</summary>
public sealed class ShopTools : SingletonBase<ShopTools>
{
    public const string TablePath = "Json/shop";

    public IReadOnlyList<ShopItem> shopItems { get; private set; } = [];

    protected override void Init() => shopItems = JsonTables.LoadTable<ShopItem>(TablePath);

    /// <summary>
    /// The first row with that ID wins; null when none matches.
    /// </summary>
    public ShopItem? GetShopItem(int shopItemID)
    {
        foreach (var goods in shopItems)
            if (goods.ID == shopItemID) return goods;
        return null;
    }
}
