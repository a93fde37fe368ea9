namespace Isle.Game.Data;

/// <summary>One of the shop's goods ("Json/shop").</summary>
public sealed class ShopItem
{
    public int ID { get; init; }

    public string name { get; init; } = "";

    /// <summary>Game item of the goods' icon.</summary>
    public int icon { get; init; }

    public GoodsType goodsType { get; init; }

    public PriceType priceType { get; init; }

    public int priceValue { get; init; }

    /// <summary>Purchase limit.</summary>
    public int limit { get; init; }

    /// <summary>Amount received.</summary>
    public int award { get; init; }
}
