/*
 * Numbers goods and price kinds from 1; 0 has no name.
 */
namespace Isle.Game.Data;

public enum GoodsType
{
    MoneyToDiamond = 1,
    DiamondToGold = 2,
    AdsToDiamond = 3,
    LuckDraw = 4,
}

public enum PriceType
{
    Money = 1,
    Diamond = 2,
    Gold = 3,
    Ads = 4,
}
