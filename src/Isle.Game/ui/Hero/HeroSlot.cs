using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// One hero's tile on the roster: name, level, stars, fragments, the on-battle tag, the quality
/// frame and a red dot when the hero's next step is affordable. A hero the player owns, or holds
/// a fragment of, opens the detail window.
/// </summary>
public sealed class HeroSlot : UIBase
{
    public const string btn_img_OpenHeroDetail = "btn_img_OpenHeroDetail";
    public const string img_HeroIcon = "img_HeroIcon";
    public const string img_OnBattle = "img_OnBattle";
    public const string txt_heroName = "txt_heroName";
    public const string sli_HeroFragment = "sli_HeroFragment";
    public const string txt_FragmentNum = "txt_FragmentNum";
    public const string txt_level = "txt_level";
    public const string con_HeroSlotRedPoint = "con_HeroSlotRedPoint";
    public const string con_StarContent = "con_StarContent";
    public const string img_HeroFragmentIcon = "img_HeroFragmentIcon";

    public int heroID;

    public void ReflashUI(int heroID)
    {
        this.heroID = heroID;
        if (PlayerHeroDataCtl.Instance.GetHeroDataItem(heroID) is not { } hero) return;
        var owned = hero.isHaveHero;
        var fragments = hero.currentFragmentNum;
        var sprites = SpriteTools.Instance;
        SetText(txt_heroName, hero.HeroName);
        SetText(txt_level, owned ? hero.currentLevel.ToString() : "1");
        this.SetShown<Image>(img_OnBattle, owned && hero.isOnBattle);
        this.SetShown<Transform>(con_HeroSlotRedPoint, IsAffordable(hero));

        this.SetSprite(img_HeroIcon, owned || fragments > 0 ? sprites.GetHeroIconSprite(heroID) : sprites.GetHeroDefaultIconSprite());
        if (owned || fragments >= hero.Unlock) EnableUIImage(img_HeroIcon);
        else DisableUIImage(img_HeroIcon);

        AddClickListener(btn_img_OpenHeroDetail, owned || fragments > 0 ? OpenDetail : () => { });

        this.SetShown<Slider>(sli_HeroFragment, !owned && fragments > 0);
        if (!owned && fragments > 0)
        {
            this.SetSprite(img_HeroFragmentIcon, sprites.GetSpriteByGameItemID(hero.itemId));
            SetSliderValue(sli_HeroFragment, hero.Unlock > 0 ? fragments / (float)hero.Unlock : 1f);
        }
        SetText(txt_FragmentNum, fragments.ToString());

        this.SetSprite(btn_img_OpenHeroDetail, sprites.GetHeroSlotBorderByAuality((int)hero.HeroQuality));
        if (!owned && fragments < hero.Unlock) DisableUIImage(btn_img_OpenHeroDetail);
        else EnableUIImage(btn_img_OpenHeroDetail);

        this.SetShown<Transform>(con_StarContent, owned);
        if (owned && GetSavedComponent<Transform>(con_StarContent) is { } stars) HeroStarRow.Draw(stars, hero.heroStar);
    }

    /// <summary>
    /// Whether the tile's red dot shows: an owned hero below its cap whose next level (gold) or next
    /// star (fragments) is paid for, or a hero not owned whose fragments recruit it.
    /// </summary>
    public static bool IsAffordable(PlayerHeroTransData hero)
    {
        if (!hero.isHaveHero) return hero.currentFragmentNum >= hero.Unlock;
        if (hero.currentLevel >= hero.maxLevel) return false;
        if (hero.currentLevel < HeroLevelCostTools.Instance.GetStarMaxLevel(hero.heroStar)) return KnapsackCtl.Instance.GetGold() >= hero.levelUpRequireGold;
        return HeroStarTools.Instance.GetHeroStarItemByStar(hero.heroStar) is { } star && hero.currentFragmentNum >= star.item;
    }

    private void OpenDetail()
    {
        if (HeroInfoWindow.Instance is not { } window) return;
        window.ShowPanel();
        window.SetHeroData(heroID, true);
    }
}
