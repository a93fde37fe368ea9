using Isle.Game.Data;
using Isle.Game.Player;

namespace Isle.Game.Autoplay;

/// <summary>
/// A developer's endurance run of the save files: round after round it changes and saves the
/// profile, the knapsack, the hero roster and the shop state, and after each round prints one line
/// "saved xp=X gold=G" with what is now on disk. A test kills it at random moments and checks that
/// every file still reads back and holds at least what was last printed.
/// </summary>
public static class SaveSoak
{
    public static void Run(int rounds, TextWriter output)
    {
        var profile = PlayerDataCtl.Instance;
        var knapsack = KnapsackCtl.Instance;
        var shop = PlayerShopDataCtl.Instance;
        var roster = PlayerHeroDataCtl.Instance;
        var heroes = HeroDataTools.Instance.GetAllHeroData();
        for (var round = 1; round <= rounds; round++)
        {
            profile.ChangePlayerXP(1);
            profile.PassGuide(round % 16);
            knapsack.ChangeGold(1);
            if (round % 2 == 0)
            {
                knapsack.ChangeDiamond(1);
                shop.GetFreeDiamondBox();
            }
            else
            {
                shop.DiamonBoxFreeNow();
            }
            ChangeRoster(roster, heroes, round);
            output.WriteLine($"saved xp={profile.GetPlayerXP()} gold={knapsack.GetGold()}");
        }
    }

    /// <summary>Acquires the table's heroes one by one and levels them up; at a level cap, or with no hero table, it saves the roster as it is.</summary>
    private static void ChangeRoster(PlayerHeroDataCtl roster, IReadOnlyList<HeroDataItem> heroes, int round)
    {
        if (heroes.Count == 0)
        {
            roster.SavePlayerHeroData();
            return;
        }
        var hero = heroes[round % heroes.Count].id;
        if (!roster.IsHaveHero(hero)) roster.AcquireHero(hero);
        else if (!roster.HeroLevelUp(hero)) roster.SavePlayerHeroData();
    }
}
