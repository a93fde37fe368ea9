using Tessaly;

namespace Isle.Game.Data;

/// <summary>The hero level costs ("Json/heroLevelCost"): gold per level and the levels each star allows.</summary>
public sealed class HeroLevelCostTools : SingletonBase<HeroLevelCostTools>
{
    public const string TablePath = "Json/heroLevelCost";

    public IReadOnlyList<HeroLevelCostItem> heroLevelCostItems { get; private set; } = [];

    protected override void Init() => heroLevelCostItems = JsonTables.LoadTable<HeroLevelCostItem>(TablePath);

    /// <summary>Gold to rise from <paramref name="currentLevel"/>; 2147483647, which no one can pay, when the level has no row.</summary>
    public int GetLevelUpRequireGold(int currentLevel)
    {
        foreach (var row in heroLevelCostItems)
            if (row.level == currentLevel) return row.costGold;
        return int.MaxValue;
    }

    /// <summary>
    /// The highest level a hero of that star can reach: one above the last level the star can buy.
    /// -2147483647 when no level asks for that star.
    /// </summary>
    public int GetStarMaxLevel(int star)
    {
        var levels = heroLevelCostItems.Where(row => row.requireStar == star).Select(row => row.level).ToList();
        return levels.Count == 0 ? -int.MaxValue : levels.Max() + 1;
    }
}
