using System.Globalization;
using Isle.Engine;
using Isle.Engine.Rendering;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Ui;

/// <summary>
/// One hero-skill button of the boss fight: the hero's portrait under a cooldown sweep, or a lock
/// when the button has no hero the player owns. A ready skill fires on a click; after that it needs
/// its whole cooldown again. A hero who dies in the fight greys its button for the rest of the stage.
/// </summary>
public sealed partial class StageHeroSkill : UIBase
{
    /// <summary>The button's own name: a copy made from the template "btn_HeroSkill" is named so.</summary>
    public const string btn_HeroSkill = "btn_HeroSkill(Clone)";

    private const string img_HeroSkillIcon = "img_HeroSkillIcon";
    private const string img_LockHeroSkill = "img_LockHeroSkill";
    private const string img_HeroCD = "img_HeroCD";

    /// <summary>A normal fight starts this many seconds into the first skill's cooldown.</summary>
    private const float OpeningHeadStart = 4f;

    public int heroID;

    /// <summary>The button has a hero who can still use the skill.</summary>
    public bool isSkillUsable = true;

    /// <summary>The cooldown is over: the skill is ready.</summary>
    public bool isSkillCanRelease;

    public float totalCdTime;

    public float currentCdTime;

    /// <summary>Sets the button up for a hero: locked unless the player owns the hero.</summary>
    public void InitHeroSkill(int heroID, bool isGuide)
    {
        this.heroID = heroID;
        if (!PlayerHeroDataCtl.Instance.IsHaveHero(heroID))
        {
            LockHeroSkill();
            return;
        }
        var hero = HeroDataTools.Instance.GetHeroDataItem(heroID);
        var skill = hero == null ? null : HeroSkillDataTools.Instance.GetHeroSkillData(hero.skill1);
        if (hero == null || skill == null)
        {
            Runtime.Log.Error($"hero {heroID} or its first skill is not in the tables; its skill button stays locked");
            LockHeroSkill();
            return;
        }
        totalCdTime = skill.CD;
        currentCdTime = isGuide ? float.MaxValue : skill.CD - OpeningHeadStart;
        OpenHeroSkill(hero);
    }

    /// <summary>Fires the skill when it is ready; a click while it cools down does nothing.</summary>
    public void ReleaseSkill(int heroID)
    {
        Runtime.Log.Info(heroID.ToString(CultureInfo.InvariantCulture) + "??");
        if (!isSkillCanRelease || !isSkillUsable) return;
        isSkillCanRelease = false;
        Runtime.Log.Info(heroID.ToString(CultureInfo.InvariantCulture) + "!!");
        currentCdTime = 0f;
        EventCenter.Instance.EventTrigger(EventKey.ReleaseHeroSkill, heroID);
    }

    protected override void Awake()
    {
        base.Awake();
        AddClickListener(btn_HeroSkill, () => ReleaseSkill(heroID));
    }

    protected override void OnEnable() => EventCenter.Instance.AddListener<int>(EventKey.BossFightHeroDie, Event_BossFightHeroDie);

    protected override void OnDisable() => EventCenter.Instance.RemoveListener<int>(EventKey.BossFightHeroDie, Event_BossFightHeroDie);

    private void OpenHeroSkill(HeroDataItem hero)
    {
        var icon = GameItemTools.Instance.GetGameItemByID(hero.icon) is { } item ? ResourceLoadTools.Instance.Load<Sprite>(item.prefabPath) : null;
        isSkillUsable = true;
        isSkillCanRelease = false;
        HideUI<Image>(img_LockHeroSkill);
        ShowUI<Image>(img_HeroSkillIcon);
        ChangeImageSprite(img_HeroSkillIcon, icon);
        EnableUIImage(img_HeroSkillIcon);
        ChangeImageFillAmount(img_HeroCD, 1f);
    }

    private void LockHeroSkill()
    {
        isSkillUsable = false;
        isSkillCanRelease = false;
        ShowUI<Image>(img_LockHeroSkill);
        HideUI<Image>(img_HeroSkillIcon);
        if (GetSavedComponent<Image>(img_HeroSkillIcon) is { } icon) icon.Sprite = null;
        ChangeImageFillAmount(img_HeroCD, 0f);
    }

    /// <summary>This button's hero died: the skill is gone for the rest of the stage.</summary>
    private void Event_BossFightHeroDie(int deadHeroID)
    {
        if (deadHeroID != heroID) return;
        isSkillUsable = false;
        isSkillCanRelease = false;
        ChangeImageFillAmount(img_HeroCD, 0f);
        DisableUIImage(img_HeroSkillIcon);
    }
}
