/*
 * Holds the keys by which the window's other methods reach its controls: click listeners, texts,
 * sprites, and showing or hiding all go through these strings. Each value must equal the control's
 * name in the layout, so the two change together. Where a lookup is tested for null, as for the
 * star rows and the effect container, a mismatch raises no error and the step is just skipped.
 */
namespace Isle.Game.Ui;

/// <summary>The names of the detail window's controls, the contract with its layout.</summary>
public sealed partial class HeroInfoWindow
{
    public const string txt_HeroInfoName = "txt_HeroInfoName";
    public const string con_RankIcon = "con_RankIcon";
    public const string btn_HeroInfocClose = "btn_HeroInfocClose";
    /// <summary>
    /// This and the next button show only for an owned hero, and only when IsHaveMoreHero says
    /// there is another to browse to.
    /// </summary>
    public const string btn_HeroInfoPre = "btn_HeroInfoPre";
    public const string btn_HeroInfoNext = "btn_HeroInfoNext";

    public const string txt_HeroPower = "txt_HeroPower";
    public const string txt_HeroInfoHp = "txt_HeroInfoHp";
    public const string txt_HeroInfoDef = "txt_HeroInfoDef";
    public const string txt_HeroInfoAtk = "txt_HeroInfoAtk";
    public const string txt_HeroInfoAsp = "txt_HeroInfoAsp";
    public const string txt_HeroInfoCri = "txt_HeroInfoCri";
    public const string txt_HeroInfoCrd = "txt_HeroInfoCrd";
    public const string txt_HeroInfoAtd = "txt_HeroInfoAtd";
    public const string txt_HeroInfoAtr = "txt_HeroInfoAtr";
    public const string txt_HeroInfoLevel = "txt_HeroInfoLevel";
    public const string txt_ArmyNum = "txt_ArmyNum";
    public const string img_HeroArmyIcon = "img_HeroArmyIcon";

    public const string con_HeroInfoSkill1Lock = "con_HeroInfoSkill1Lock";
    public const string con_HeroInfoSkill2Lock = "con_HeroInfoSkill2Lock";
    public const string img_HeroInfoSkill1Icon = "img_HeroInfoSkill1Icon";
    public const string img_HeroInfoSkill2Icon = "img_HeroInfoSkill2Icon";
    public const string txt_HeroInfoSkill1Description = "txt_HeroInfoSkill1Description";
    public const string txt_HeroInfoSkill2Description = "txt_HeroInfoSkill2Description";

    /// <summary>
    /// Shown only while a star is the next step; filled to the share of the required fragments
    /// held.
    /// </summary>
    public const string sli_HeroInfoFragment = "sli_HeroInfoFragment";
    public const string txt_HeroInfoFragment = "txt_HeroInfoFragment";
    public const string img_HeroFragmentIcon = "img_HeroFragmentIcon";
    public const string btn_HeroInfoAddFragment = "btn_HeroInfoAddFragment";
    /// <summary>
    /// Hidden in Awake and again whenever the window closes, so the window does not reopen with it
    /// showing.
    /// </summary>
    public const string con_HeroGetWay = "con_HeroGetWay";
    /// <summary>
    /// Both box buttons run the same handler, which closes the window and opens the shop page.
    /// </summary>
    public const string btn_GetByFreeBox = "btn_GetByFreeBox";
    public const string btn_GetByClassicBox = "btn_GetByClassicBox";
    public const string btn_HeroGetWayClose = "btn_HeroGetWayClose";

    public const string con_RisingStar = "con_RisingStar";

    /// <summary>What the place of the star-up panel says while a level-up is next.</summary>
    public const string txt_StarHint = "txt_StarHint";

    public const string txt_CurrentStarMaxLevel = "txt_CurrentStarMaxLevel";
    public const string txt_NextStarMaxLevel = "txt_NextStarMaxLevel";
    public const string txt_CurrentStarArmyNum = "txt_CurrentStarArmyNum";
    public const string img_CurrentStarArmyIcon = "img_CurrentStarArmyIcon";
    public const string txt_NextStarArmyNum = "txt_NextStarArmyNum";
    public const string img_NextStarArmyIcon = "img_NextStarArmyIcon";
    public const string con_PreStarNum = "con_PreStarNum";
    public const string con_NextStarNum = "con_NextStarNum";

    /// <summary>
    /// Takes turns with con_HeroInfoUpgrade: this one for a hero not owned, the other for an owned
    /// one.
    /// </summary>
    public const string con_HeroInfoAcquire = "con_HeroInfoAcquire";
    /// <summary>
    /// Used both as a button, for its click, and as an image, for turning it grey.
    /// </summary>
    public const string btn_img_HeroInfoAcquire = "btn_img_HeroInfoAcquire";
    public const string txt_HeroInfoAcquireCostNum = "txt_HeroInfoAcquireCostNum";
    public const string img_HeroInfoAcquireCostType = "img_HeroInfoAcquireCostType";

    public const string con_HeroInfoUpgrade = "con_HeroInfoUpgrade";
    public const string btn_img_HeroInfoUpgrade = "btn_img_HeroInfoUpgrade";
    public const string txt_Upgrade = "txt_Upgrade";
    public const string txt_HeroInfoUpgradeCostNum = "txt_HeroInfoUpgradeCostNum";
    public const string img_HeroInfoUpgradeCostType = "img_HeroInfoUpgradeCostType";
    /// <summary>
    /// Stands in for the upgrade button and its cost once the hero is at full grade.
    /// </summary>
    public const string txt_MaxLevel = "txt_MaxLevel";

    public const string btn_img_HeroInfoSel = "btn_img_HeroInfoSel";
    public const string txt_Select = "txt_Select";

    /// <summary>
    /// PlayEffect destroys every child of this container before adding a new effect, so nothing
    /// lasting can be kept in it.
    /// </summary>
    public const string con_HeroInfoHeroEffectContainer = "con_HeroInfoHeroEffectContainer";
}
