using Isle.Game.Player;

namespace Isle.Game.Autoplay;

/// <summary>
/// What the bot buys for its heroes between stages, by what the hero screens offer: recruit any hero
/// whose fragments are there, then, battle heroes first, raise stars with fragments and levels with
/// gold as long as either pays. It only reads; the bot buys through the screens.
/// </summary>
public static class HeroCoach
{
    /// <summary>The hero the guides lend in the first boss fight of chapter 1 and then give.</summary>
    public const int GuideHeroID = 8010;

    /// <summary>The stage whose boss fight the hero is lent for.</summary>
    public const int GuideHeroStage = 101;

    /// <summary>
    /// Until the guides exist, the bot takes the hero they give after the tutorial: the one present
    /// the bot receives without a screen, as a player would from the guide.
    /// </summary>
    public static void TakeGuideGift()
    {
        if (PlayerDataCtl.Instance.GetNextStageID() >= GuideHeroStage) PlayerHeroDataCtl.Instance.AcquireHero(GuideHeroID);
    }

    /// <summary>The heroes not owned whose fragments recruit them.</summary>
    public static List<int> Recruitable() =>
        PlayerHeroDataCtl.Instance.GetAllHeroData()
            .Where(h => !h.isHaveHero && KnapsackCtl.Instance.GetItemNum(h.itemId) >= h.Unlock)
            .Select(h => h.id)
            .ToList();

    /// <summary>The owned heroes, battle heroes first, whose next level or star is paid for.</summary>
    public static List<int> Improvable()
    {
        var roster = PlayerHeroDataCtl.Instance;
        return roster.GetBattleHeroDataItem().Concat(roster.GetAllHaveHeroData()).Select(h => h.id).Distinct().Where(CanImprove).ToList();
    }

    /// <summary>Whether the upgrade button of the hero would buy a level or a star now.</summary>
    public static bool CanImprove(int heroID)
    {
        if (PlayerHeroDataCtl.Instance.GetHeroDataItem(heroID) is not { isHaveHero: true } hero) return false;
        var knapsack = KnapsackCtl.Instance;
        return hero.heroLevelUpMode switch
        {
            HeroLevelUpMode.NormalRisingStar => knapsack.GetItemNum(hero.itemId) >= hero.risingStarRequireFragmentNum,
            HeroLevelUpMode.NormalUpdate => knapsack.GetGold() >= hero.levelUpRequireGold,
            _ => false,
        };
    }

    /// <summary>The hero's level and star, to see that a press bought something.</summary>
    public static (int Level, int Star) StepOf(int heroID) =>
        PlayerHeroDataCtl.Instance.GetHeroDataItem(heroID) is { } hero ? (hero.currentLevel, hero.heroStar) : (0, 0);
}
