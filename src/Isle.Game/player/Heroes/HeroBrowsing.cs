namespace Isle.Game.Player;

/// <summary>
/// The order of the hero screen's previous and next buttons: best quality first, then by id, going
/// round from the last hero to the first and back.
/// </summary>
internal static class HeroBrowsing
{
    /// <summary>The hero after the current one; the first when the current one is the last or not in the list.</summary>
    public static int Next(IEnumerable<PlayerHeroTransData> heroes, int currentHeroID)
    {
        var ordered = Ordered(heroes);
        if (ordered.Count == 0) return currentHeroID;
        var index = IndexOf(ordered, currentHeroID);
        return ordered[index < 0 || index == ordered.Count - 1 ? 0 : index + 1].id;
    }

    /// <summary>The hero before the current one; the last when the current one is the first or not in the list.</summary>
    public static int Previous(IEnumerable<PlayerHeroTransData> heroes, int currentHeroID)
    {
        var ordered = Ordered(heroes);
        if (ordered.Count == 0) return currentHeroID;
        var index = IndexOf(ordered, currentHeroID);
        return ordered[index <= 0 ? ordered.Count - 1 : index - 1].id;
    }

    private static List<PlayerHeroTransData> Ordered(IEnumerable<PlayerHeroTransData> heroes) =>
        heroes.OrderByDescending(hero => hero.HeroQuality).ThenBy(hero => hero.id).ToList();

    private static int IndexOf(List<PlayerHeroTransData> ordered, int heroID) => ordered.FindIndex(hero => hero.id == heroID);
}
