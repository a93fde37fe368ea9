/*
 * Reports ids in the hero, hero skill and shop tables that lead to no record in the table they
 * point to. Run walks the three tables in turn, and CheckHero sends a hero's fields through
 * RequireSkill, RequireStar and the shared id helpers. Nothing is returned: a failed lookup
 * becomes an entry in the ProblemList passed in, and the walk goes on.
 */
namespace Isle.Game.Data;

/// <summary>Heroes, their skills and the shop's goods name skills, stars, armies and game items that exist.</summary>
internal sealed class HeroCheck(ProblemList problems)
{
    private const string HeroFile = HeroDataTools.TablePath;

    public void Run()
    {
        foreach (var hero in HeroDataTools.Instance.GetAllHeroData()) CheckHero(hero);
        foreach (var skill in HeroSkillDataTools.Instance.heroSkillDatas)
            problems.RequireGameItem(HeroSkillDataTools.TablePath, skill.ID, "icon", skill.icon);
        foreach (var goods in ShopTools.Instance.shopItems)
            problems.RequireGameItem(ShopTools.TablePath, goods.ID, "icon", goods.icon);
    }

    private void CheckHero(HeroDataItem hero)
    {
        RequireSkill(hero, "skill1", hero.skill1);
        RequireSkill(hero, "skill2", hero.skill2);
        RequireStar(hero, "InitialStar", hero.InitialStar);
        RequireStar(hero, "MaxStar", hero.MaxStar);
        problems.RequireGameItem(HeroFile, hero.id, "itemId", hero.itemId);
        problems.RequireGameItem(HeroFile, hero.id, "icon", hero.icon);
        problems.RequireGameItem(HeroFile, hero.id, "showPrefabId", hero.showPrefabId);
        problems.RequireGameItem(HeroFile, hero.id, "PrefabName", hero.PrefabName);
        problems.RequireArmy(HeroFile, hero.id, "army", hero.army);
    }

    /// <summary>
    /// Both skill fields come through here with no exemption for 0, so a hero with skill2 = 0 is
    /// reported unless the skill table has a record 0.
    /// </summary>
    private void RequireSkill(HeroDataItem hero, string field, int skillID) =>
        problems.RequireId(HeroSkillDataTools.Instance.GetHeroSkillData(skillID) != null,
            HeroFile, hero.id, field, "skill", skillID, HeroSkillDataTools.TablePath);

    private void RequireStar(HeroDataItem hero, string field, int star) =>
        problems.RequireId(HeroStarTools.Instance.GetHeroStarItemByStar(star) != null,
            HeroFile, hero.id, field, "star", star, HeroStarTools.TablePath);
}
