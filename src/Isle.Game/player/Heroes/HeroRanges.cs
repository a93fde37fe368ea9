using Isle.Game.Data;

namespace Isle.Game.Player;

/// <summary>
/// The levels and stars an owned hero can have by the hero tables: a hero of the hero table, a star
/// from its initial to its highest that the star table has a row for, and a level from 1 to what its
/// star allows. The loader refuses anything else, and the roster never writes it.
/// </summary>
internal static class HeroRanges
{
    /// <summary>What puts <paramref name="hero"/> outside the tables, or null when it is within them.</summary>
    public static string? FindProblem(PlayerHeroItem hero)
    {
        var (id, level, star) = (hero.heroID, hero.heroLevel, hero.heroStar);
        if (level < 1) return $"hero {id} has level {level}, below 1";
        if (HeroDataTools.Instance.GetHeroDataItem(id) is not { } row) return $"hero {id} is not in the hero table";
        if (star < row.InitialStar || star > row.MaxStar) return $"hero {id} has star {star}, outside {row.InitialStar} to {row.MaxStar}";
        if (HeroStarTools.Instance.GetHeroStarItemByStar(star) == null) return $"hero {id} has star {star}, which the star table lacks";
        var cap = LevelCap(star);
        return level > cap ? $"hero {id} has level {level}, above {cap}, the most star {star} allows" : null;
    }

    /// <summary>The highest level a hero of <paramref name="star"/> can have: one above the last level that star or a lower one can buy.</summary>
    private static int LevelCap(int star) =>
        HeroLevelCostTools.Instance.heroLevelCostItems.Where(row => row.requireStar <= star).Select(row => row.level + 1).DefaultIfEmpty(1).Max();
}
