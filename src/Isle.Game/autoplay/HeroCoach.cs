using Isle.Game.Player;

namespace Isle.Game.Autoplay;

/// <summary>
/// What the bot does with its rewards between stages, by the hero screens' rules: acquire any hero
/// whose fragments are there, then, battle heroes first, raise stars with fragments and levels with
/// gold as long as either pays. Until the guides exist, it also takes the hero the guides lend in
/// the first boss fight of chapter 1 and then give for good.
/// </summary>
public static class HeroCoach
{
    /// <summary>The hero the guides lend and then give.</summary>
    public const int GuideHeroID = 8010;

    /// <summary>The stage whose boss fight the hero is lent for.</summary>
    public const int GuideHeroStage = 101;

    public static void Spend()
    {
        var roster = PlayerHeroDataCtl.Instance;
        var knapsack = KnapsackCtl.Instance;
        if (PlayerDataCtl.Instance.GetNextStageID() >= GuideHeroStage) roster.AcquireHero(GuideHeroID);
        foreach (var hero in roster.GetAllHeroData())
        {
            if (hero.isHaveHero || knapsack.GetItemNum(hero.itemId) < hero.Unlock) continue;
            roster.AcquireHero(hero.id);
            knapsack.ChangeItemNum(hero.itemId, -hero.Unlock);
        }
        var order = roster.GetBattleHeroDataItem().Concat(roster.GetAllHaveHeroData()).Select(h => h.id).Distinct().ToList();
        foreach (var id in order)
            while (Improve(id)) { }
    }

    /// <summary>One star-up or level-up of the hero when it is due and paid for; false when neither is.</summary>
    private static bool Improve(int heroID)
    {
        var roster = PlayerHeroDataCtl.Instance;
        if (roster.GetHeroDataItem(heroID) is not { } hero) return false;
        var knapsack = KnapsackCtl.Instance;
        switch (hero.heroLevelUpMode)
        {
            case HeroLevelUpMode.NormalRisingStar when knapsack.GetItemNum(hero.itemId) >= hero.risingStarRequireFragmentNum:
                roster.HeroRisingStar(heroID);
                knapsack.ChangeItemNum(hero.itemId, -hero.risingStarRequireFragmentNum);
                return true;
            case HeroLevelUpMode.NormalUpdate when knapsack.GetGold() >= hero.levelUpRequireGold:
                roster.HeroLevelUp(heroID);
                knapsack.ChangeGold(-hero.levelUpRequireGold);
                return true;
            default:
                return false;
        }
    }
}
