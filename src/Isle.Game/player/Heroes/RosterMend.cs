namespace Isle.Game.Player;

/// <summary>
/// Mends a roster read from its file where that loses nothing: a hero listed twice keeps its
/// strongest entry, and the line-up keeps only owned heroes, each once, at most <c>maxHeroNum</c>.
/// Each mend is one line for the log.
/// </summary>
internal static class RosterMend
{
    public static List<string> Mend(PlayerHeroData roster, int maxHeroNum)
    {
        var lines = new List<string>();
        var strongest = new Dictionary<int, PlayerHeroItem>();
        foreach (var hero in roster.playerHeroItems)
        {
            if (!strongest.TryGetValue(hero.heroID, out var kept))
            {
                strongest[hero.heroID] = hero;
                continue;
            }
            lines.Add($"hero {hero.heroID} is listed twice; the stronger entry is kept");
            if ((hero.heroLevel, hero.heroStar).CompareTo((kept.heroLevel, kept.heroStar)) > 0) strongest[hero.heroID] = hero;
        }
        roster.playerHeroItems = roster.playerHeroItems.Where(hero => strongest[hero.heroID] == hero).ToList();

        var lineUp = new List<int>();
        foreach (var id in roster.battleHeroIDs)
        {
            if (!strongest.ContainsKey(id)) lines.Add($"battle hero {id} is not owned; it leaves the line-up");
            else if (lineUp.Contains(id)) lines.Add($"battle hero {id} is in the line-up twice; it keeps one place");
            else if (maxHeroNum >= 1 && lineUp.Count >= maxHeroNum) lines.Add($"battle hero {id} is beyond the {maxHeroNum} places of the line-up; it leaves it");
            else lineUp.Add(id);
        }
        roster.battleHeroIDs = lineUp;
        return lines;
    }
}
