/*
 * Loads the hero rows in Init, then answers from that list, by id or whole.
 */
using Tessaly;

namespace Isle.Game.Data;

/// <summary>The hero table ("Json/hero").</summary>
public sealed class HeroDataTools : SingletonBase<HeroDataTools>
{
    public const string TablePath = "Json/hero";

    private IReadOnlyList<HeroDataItem> _heroes = [];

    protected override void Init() => _heroes = JsonTables.LoadTable<HeroDataItem>(TablePath);

    /// <summary>
    /// Scans in list order, so the first of duplicate ids wins; null when none matches.
    /// </summary>
    public HeroDataItem? GetHeroDataItem(int heroID)
    {
        foreach (var hero in _heroes)
            if (hero.id == heroID) return hero;
        return null;
    }

    public IReadOnlyList<HeroDataItem> GetAllHeroData() => _heroes;
}
