using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// The detail window's purchases: each tests the cost in the knapsack, calls the roster, takes the
/// cost it read before the change, raises its event and shows the hero again.
/// </summary>
public sealed partial class HeroInfoWindow
{
    private void AcquireHero()
    {
        if (heroData is not { } hero || KnapsackCtl.Instance.GetItemNum(hero.itemId) < hero.Unlock) return;
        PlayerHeroDataCtl.Instance.AcquireHero(hero.id);
        KnapsackCtl.Instance.ChangeItemNum(hero.itemId, -hero.Unlock);
        SetHeroData(hero.id, false);
        AudioMgr.Instance.PlaySE(SE.Herolevelup);
        EventCenter.Instance.EventTrigger(EventKey.AcquireHero, hero.id);
        PlayEffect(isUpgrade: false);
    }

    private void UpgradeHero()
    {
        if (heroData is not { } hero) return;
        var roster = PlayerHeroDataCtl.Instance;
        var knapsack = KnapsackCtl.Instance;
        string raised;
        switch (hero.heroLevelUpMode)
        {
            case HeroLevelUpMode.NormalRisingStar:
                var fragments = hero.risingStarRequireFragmentNum;
                if (knapsack.GetItemNum(hero.itemId) < fragments) return;
                AudioMgr.Instance.PlaySE(SE.Herolevelup);
                roster.HeroRisingStar(hero.id);
                knapsack.ChangeItemNum(hero.itemId, -fragments);
                raised = EventKey.RisingStarHero;
                break;
            case HeroLevelUpMode.NormalUpdate:
                var gold = hero.levelUpRequireGold;
                if (knapsack.GetGold() < gold) return;
                AudioMgr.Instance.PlaySE(SE.Herolevelup);
                roster.HeroLevelUp(hero.id);
                knapsack.ChangeGold(-gold);
                raised = EventKey.UpgradeHero;
                break;
            default:
                return;
        }
        EventCenter.Instance.EventTrigger(raised, hero.id);
        SetHeroData(hero.id, false);
        PlayEffect(isUpgrade: true, word: raised == EventKey.RisingStarHero ? "升星" : null);
    }

    /// <summary>Puts the hero into the line-up or takes it out; the last hero of the line-up stays.</summary>
    private void SelHero()
    {
        if (heroData is not { } hero) return;
        var roster = PlayerHeroDataCtl.Instance;
        if (hero.isOnBattle)
        {
            if (roster.playerHeroData.battleHeroIDs.Count < 2) return;
            if (hero.isHaveHero) roster.UnSelHero(hero.id);
        }
        else if (hero.isHaveHero)
        {
            roster.SetBattleHeroDataItem(hero.id);
        }
        SetHeroData(hero.id, false);
        EventCenter.Instance.EventTrigger(EventKey.SelHero);
    }

    /// <summary>
    /// The flourish of a level or star (<paramref name="isUpgrade"/>, saying <paramref name="word"/>
    /// in place of its own) or the burst of a recruit, in place of the last one.
    /// </summary>
    private void PlayEffect(bool isUpgrade, string? word = null)
    {
        if (GetSavedComponent<Transform>(con_HeroInfoHeroEffectContainer) is not { } container) return;
        foreach (var old in container.Children.ToList())
        {
            old.SetParent(null, worldPositionStays: false);
            GameObject.Destroy(old.GameObject);
        }
        var effect = EffecrFactory.Instance.CreateHeroLevelUpEffect(isUpgrade, container);
        if (word != null && effect?.Transform.Find(EffecrFactory.LevelUpTitle)?.GameObject.GetComponent<Engine.Ui.Text>() is { } title) title.Value = word;
        if (!isUpgrade) EffecrFactory.Instance.ShowCommonUnlockEffect(System.Numerics.Vector2.Zero, container);
    }
}
