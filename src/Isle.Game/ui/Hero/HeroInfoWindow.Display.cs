/*
 * Fills the detail window from one hero's roster record. SetHeroData is the way in: it stores the
 * id and the record in the fields the button handlers read, then hands the record to the helpers
 * for attributes, skills, buttons and the star panel. Roster tiles and the browse buttons ask for
 * a fresh model; the purchases and the knapsack event do not. The controls outlive the hero they
 * show, so a state has to hide or overwrite what another state left in them.
 */
using System.Globalization;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>What the detail window shows of its hero.</summary>
public sealed partial class HeroInfoWindow
{
    /// <summary>The skill-2 lock opens at this level.</summary>
    public const int SecondSkillLevel = 40;

    /// <summary>Shows the hero <paramref name="heroID"/>; with <paramref name="isReShow"/> its model is put on the stand afresh.</summary>
    public void SetHeroData(int heroID, bool isReShow)
    {
        // The id is kept even when the roster has no record for it. heroData is then null, the
        // purchase handlers return at once, and the controls are left as they were.
        this.heroID = heroID;
        heroData = PlayerHeroDataCtl.Instance.GetHeroDataItem(heroID);
        if (heroData is not { } hero) return;
        // ShowHero swaps the model and resets its rotation, so a refresh after a purchase skips
        // this and the model goes on turning from where it stands.
        if (isReShow && GameItemTools.Instance.GetGameItemByID(hero.showPrefabId) is { } model)
            HeroShowContainer.Instance?.ShowHero(model.prefabPath);
        SetText(txt_HeroInfoName, hero.HeroName);
        DrawStars(con_RankIcon, hero.heroStar);
        ShowAttributes(hero);
        ShowSkills(hero);
        // The count comes from the knapsack under the hero's item id, the same figure the
        // purchases test; the slider and the grey recruit button read currentFragmentNum instead.
        SetText(txt_HeroInfoFragment, KnapsackCtl.Instance.GetItemNum(hero.itemId).ToString(CultureInfo.InvariantCulture));
        this.SetSprite(img_HeroFragmentIcon, SpriteTools.Instance.GetHeroFragmentIconSprite(heroID));
        SetHeroInfoButtonType(hero);
        ShowRisingStar(hero);
    }

    /// <summary>A value as a whole number, the fraction cut off (99.9 reads 99).</summary>
    public static string Whole(float value) => ((long)value).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A chance (0 to 1) as a whole percent, the fraction cut off (0.1 reads 10%): every hero's chance
    /// is below one, so as a plain whole number it would read 0. The float's last digit is rounded
    /// away first, so that 0.29 does not read 28%.
    /// </summary>
    public static string Percent(float chance) => Whole((float)Math.Round(chance * 100.0, 3)) + "%";

    /// <summary>A value as written, up to seven significant digits (1.5 reads 1.5).</summary>
    public static string AsWritten(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    private void ShowAttributes(PlayerHeroTransData hero)
    {
        SetText(txt_HeroPower, hero.fightingCapacity.ToString(CultureInfo.InvariantCulture));
        SetText(txt_HeroInfoHp, Whole(hero.HP));
        SetText(txt_HeroInfoDef, Whole(hero.DefenseValue));
        SetText(txt_HeroInfoAtk, Whole(hero.AttackValue));
        SetText(txt_HeroInfoCri, Percent(hero.CriticalChance));
        SetText(txt_HeroInfoCrd, Whole(hero.CriticalStrikeDamage));
        SetText(txt_HeroInfoAtd, Whole(hero.AttackDistance));
        SetText(txt_HeroInfoAtr, Whole(hero.AttackRange));
        // The fraction matters here: cut to a whole number, a speed of 1.5 would read 1.
        SetText(txt_HeroInfoAsp, AsWritten(hero.AttackSpeed));
        SetText(txt_HeroInfoLevel, hero.currentLevel.ToString(CultureInfo.InvariantCulture));
        SetText(txt_ArmyNum, hero.armyNum.ToString(CultureInfo.InvariantCulture));
        this.SetSprite(img_HeroArmyIcon, ArmyIcon(hero));
    }

    private void ShowSkills(PlayerHeroTransData hero)
    {
        this.SetShown<Transform>(con_HeroInfoSkill1Lock, !hero.isHaveHero || hero.currentLevel <= 0);
        // At level 39 the lock still shows, at 40 it goes. A hero not owned keeps both locks
        // whatever its level.
        this.SetShown<Transform>(con_HeroInfoSkill2Lock, !hero.isHaveHero || hero.currentLevel < SecondSkillLevel);
        ShowSkill(hero.skill1, img_HeroInfoSkill1Icon, txt_HeroInfoSkill1Description);
        ShowSkill(hero.skill2, img_HeroInfoSkill2Icon, txt_HeroInfoSkill2Description);
    }

    private void ShowSkill(int skillID, string iconName, string descriptionName)
    {
        var skill = HeroSkillDataTools.Instance.GetHeroSkillData(skillID);
        // An unknown skill id clears the icon and the description, so the previous hero's skill
        // does not linger.
        this.SetSprite(iconName, skill == null ? null : SpriteTools.Instance.GetSpriteByGameItemID(skill.icon));
        SetText(descriptionName, skill?.desc ?? "");
    }

    private void SetHeroInfoButtonType(PlayerHeroTransData hero)
    {
        // A hero not owned gets the recruit panel alone. This branch returns before ShowUpgrade,
        // so it has to hide by itself everything the owned branch may have shown, the
        // highest-level text included.
        if (!hero.isHaveHero)
        {
            HideUI<Transform>(con_HeroInfoUpgrade);
            HideUI<Button>(btn_img_HeroInfoSel);
            HideUI<Transform>(con_RisingStar);
            HideUI<Text>(txt_StarHint);
            HideUI<Slider>(sli_HeroInfoFragment);
            ShowUI<Transform>(con_HeroInfoAcquire);
            HideUI<Button>(btn_HeroInfoPre);
            HideUI<Button>(btn_HeroInfoNext);
            // Grey while fragments fall short: 30 held against an Unlock of 50 is grey, 50 is not.
            // AcquireHero makes its own test on the press.
            SetGrey(btn_img_HeroInfoAcquire, hero.currentFragmentNum < hero.Unlock);
            SetText(txt_HeroInfoAcquireCostNum, hero.Unlock.ToString(CultureInfo.InvariantCulture));
            this.SetSprite(img_HeroInfoAcquireCostType, SpriteTools.Instance.GetHeroFragmentIconSprite(hero.id));
            HideUI<Text>(txt_MaxLevel);
            return;
        }
        ShowUI<Button>(btn_img_HeroInfoSel);
        var browsable = PlayerHeroDataCtl.Instance.IsHaveMoreHero(hero.id);
        this.SetShown<Button>(btn_HeroInfoPre, browsable);
        this.SetShown<Button>(btn_HeroInfoNext, browsable);
        HideUI<Transform>(con_HeroInfoAcquire);
        ShowUI<Transform>(con_HeroInfoUpgrade);
        ShowUpgrade(hero);
        var lineUp = PlayerHeroDataCtl.Instance.playerHeroData.battleHeroIDs.Count;
        SetText(txt_Select, hero.isOnBattle ? "下阵" : "上阵");
        // Matches the limit in SelHero, which refuses to take a hero out when fewer than two are
        // lined up: with one in the line-up its button is grey, with two it is not.
        SetGrey(btn_img_HeroInfoSel, hero.isOnBattle && lineUp < 2);
    }

    private void ShowUpgrade(PlayerHeroTransData hero)
    {
        var mode = hero.heroLevelUpMode;
        // The mode carries both the next step and whether it can be paid. The unpaid star mode
        // counts as a star-up too, so the panel and its cost still show and only the button turns
        // grey.
        var starUp = mode is HeroLevelUpMode.NormalRisingStar or HeroLevelUpMode.NoResourceRisingStar;
        var full = mode == HeroLevelUpMode.FullOfGrades;
        this.SetShown<Transform>(con_RisingStar, starUp);
        // A hero with a star due has the panel instead; one at its highest star has no star to hint at.
        this.SetShown<Text>(txt_StarHint, !starUp && hero.heroStar < HeroDataTools.Instance.GetHeroDataItem(hero.id)?.MaxStar);
        this.SetShown<Slider>(sli_HeroInfoFragment, starUp);
        SetText(txt_Upgrade, starUp ? "升星" : "升级");
        this.SetShown<Text>(txt_HeroInfoUpgradeCostNum, !full);
        this.SetShown<Image>(img_HeroInfoUpgradeCostType, !full);
        this.SetShown<Text>(txt_MaxLevel, full);
        this.SetShown<Button>(btn_img_HeroInfoUpgrade, !full);
        SetGrey(btn_img_HeroInfoUpgrade, mode is HeroLevelUpMode.NoResourceUpdate or HeroLevelUpMode.NoResourceRisingStar or HeroLevelUpMode.FullOfGrades);
        // At the full grade there is no next cost, and the cost text and icon were hidden above,
        // so their old contents cannot be seen.
        if (full) return;
        // A star costs fragments and a level costs gold, so the number and the icon must switch on
        // the same flag.
        SetText(txt_HeroInfoUpgradeCostNum, (starUp ? hero.risingStarRequireFragmentNum : hero.levelUpRequireGold).ToString(CultureInfo.InvariantCulture));
        this.SetSprite(img_HeroInfoUpgradeCostType, starUp ? SpriteTools.Instance.GetHeroFragmentIconSprite(hero.id) : SpriteTools.Instance.GetGoldIconSprite());
    }

    private void ShowRisingStar(PlayerHeroTransData hero)
    {
        var army = ArmyIcon(hero);
        this.SetSprite(img_CurrentStarArmyIcon, army);
        this.SetSprite(img_NextStarArmyIcon, army);
        var currentCap = HeroLevelCostTools.Instance.GetStarMaxLevel(hero.heroStar);
        SetText(txt_CurrentStarMaxLevel, currentCap.ToString(CultureInfo.InvariantCulture));
        SetText(txt_CurrentStarArmyNum, hero.armyNum.ToString(CultureInfo.InvariantCulture));
        // At the highest star there is no next row to read, so the next column repeats the current
        // cap and army and the slider stands full. A hero missing from the data table gives null,
        // which equals no star, and goes on below.
        if (hero.heroStar == HeroDataTools.Instance.GetHeroDataItem(hero.id)?.MaxStar)
        {
            SetText(txt_NextStarMaxLevel, currentCap.ToString(CultureInfo.InvariantCulture));
            SetText(txt_NextStarArmyNum, hero.armyNum.ToString(CultureInfo.InvariantCulture));
            SetSliderValue(sli_HeroInfoFragment, 1);
            return;
        }
        SetText(txt_NextStarMaxLevel, HeroLevelCostTools.Instance.GetStarMaxLevel(hero.heroStar + 1).ToString(CultureInfo.InvariantCulture));
        // A star without a row in the table reads as an army of 0.
        SetText(txt_NextStarArmyNum, (HeroStarTools.Instance.GetHeroStarItemByStar(hero.heroStar + 1)?.ArmyValue ?? 0).ToString(CultureInfo.InvariantCulture));
        // The cast keeps the division from being a whole-number one: 15 of 20 gives 0.75, not 0. A
        // requirement of zero would divide by zero, so it counts as met and fills the slider.
        SetSliderValue(sli_HeroInfoFragment, hero.risingStarRequireFragmentNum > 0 ? hero.currentFragmentNum / (float)hero.risingStarRequireFragmentNum : 1f);
        DrawStars(con_PreStarNum, hero.heroStar);
        DrawStars(con_NextStarNum, hero.heroStar + 1);
    }

    private void DrawStars(string containerName, int star)
    {
        if (GetSavedComponent<Transform>(containerName) is { } row) HeroStarRow.Draw(row, star);
    }

    private void SetGrey(string imgName, bool grey)
    {
        if (grey) DisableUIImage(imgName);
        else EnableUIImage(imgName);
    }

    /// <summary>
    /// Null when the army is unknown; SetSprite then empties the image rather than leaving the last
    /// hero's army in it.
    /// </summary>
    private static Engine.Rendering.Sprite? ArmyIcon(PlayerHeroTransData hero) =>
        ArmyDatas.Instance.GetSoldier(hero.army) is { } army ? SpriteTools.Instance.GetSpriteByGameItemID(army.iconID) : null;
}
