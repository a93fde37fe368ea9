/*
 * Loads the hero star rows into a list in Init and looks them up by star count.
 */
using Tessaly;

namespace Isle.Game.Data;

/// <summary>The hero star table ("Json/heroStar").</summary>
public sealed class HeroStarTools : SingletonBase<HeroStarTools>
{
    public const string TablePath = "Json/heroStar";

    public IReadOnlyList<HeroStarItem> heroStarItems { get; private set; } = [];

    protected override void Init() => heroStarItems = JsonTables.LoadTable<HeroStarItem>(TablePath);

    /// <summary>
    /// Matches on star, not on the row's ID; null when no row has it.
    /// </summary>
    public HeroStarItem? GetHeroStarItemByStar(int star)
    {
        foreach (var row in heroStarItems)
            if (row.star == star) return row;
        return null;
    }
}
