/*
 * Puts the loaded soldiers, monsters, heroes and game settings through numeric limits and adds a
 * problem for each value outside them, carrying on afterwards so one run can report many. Run is
 * the entry point: soldiers and monsters share CheckFighter, heroes are checked in place, and
 * CheckSettings takes the single settings object. The comparisons go through Above, which excludes
 * the bound, or AtLeast, which accepts it.
 */
namespace Isle.Game.Data;

/// <summary>
/// Unit stats and settings lie where the game can play with them: every fighter has health and
/// attacks at some speed (a monster with 0 HP never dies), nothing is negative, the line-up has a
/// place, the boss fight has energy to fill, and no delay runs backwards.
/// </summary>
internal sealed class StatRangeCheck(ProblemList problems)
{
    private const string SettingsFile = GameSettingTools.TablePath;

    public void Run()
    {
        foreach (var army in ArmyDatas.Instance.GetAllSoldier())
        {
            CheckFighter(ArmyDatas.TablePath, army.ID, army);
            AtLeast(ArmyDatas.TablePath, army.ID, "RecruitPay", army.RecruitPay, 0);
            AtLeast(ArmyDatas.TablePath, army.ID, "RecruitTime", army.RecruitTime, 0);
        }
        foreach (var monster in MonsterDatas.Instance.GetAllMonster()) CheckFighter(MonsterDatas.TablePath, monster.ID, monster);
        // Heroes do not pass through CheckFighter; these four fields are what is checked of them,
        // with no limit on attack or defense values.
        foreach (var hero in HeroDataTools.Instance.GetAllHeroData())
        {
            Above(HeroDataTools.TablePath, hero.id, "HP", hero.HP, 0);
            Above(HeroDataTools.TablePath, hero.id, "AttackSpeed", hero.AttackSpeed, 0);
            AtLeast(HeroDataTools.TablePath, hero.id, "MoveSpeed", hero.MoveSpeed, 0);
            AtLeast(HeroDataTools.TablePath, hero.id, "AttackDistance", hero.AttackDistance, 0);
        }
        CheckSettings(GameSettingTools.Instance);
    }

    /// <summary>
    /// Health and attack speed must exceed 0, while the other stats may be exactly 0, so a unit
    /// that cannot move still passes.
    /// </summary>
    private void CheckFighter(string file, int id, UnitStats unit)
    {
        Above(file, id, "HP", unit.HP, 0);
        Above(file, id, "AttackSpeed", unit.AttackSpeed, 0);
        AtLeast(file, id, "AttackValue", unit.AttackValue, 0);
        AtLeast(file, id, "DefenseValue", unit.DefenseValue, 0);
        AtLeast(file, id, "AttackDistance", unit.AttackDistance, 0);
        AtLeast(file, id, "MoveSpeed", unit.MoveSpeed, 0);
    }

    private void CheckSettings(GameSettingTools settings)
    {
        const string record = "GameSetting";
        AtLeast(SettingsFile, record, "MaxHeroNum", settings.MaxHeroNum, 1);
        AtLeast(SettingsFile, record, "ShowReportWindowDelay", settings.ShowReportWindowDelay, 0);
        AtLeast(SettingsFile, record, "MinLoadingTime", settings.MinLoadingTime, 0);
        AtLeast(SettingsFile, record, "WarningDelay", settings.WarningDelay, 0);
        Above(SettingsFile, record, "BossFightMaxPower", settings.BossFightMaxPower, 0);
        Above(SettingsFile, record, "BossFightRecoveryStep", settings.BossFightRecoveryStep, 0);
        AtLeast(SettingsFile, record, "BossFightInitEnergy", settings.BossFightInitEnergy, 0);
        // Compares two settings with each other, which the helpers cannot do. Equal values pass:
        // 100 of 100 is accepted, 101 of 100 is reported.
        if (settings.BossFightInitEnergy > settings.BossFightMaxPower)
            problems.Add(SettingsFile, record, "BossFightInitEnergy", $"is {settings.BossFightInitEnergy}, above BossFightMaxPower {settings.BossFightMaxPower}");
    }

    private void Above(string file, object id, string field, float value, float bound)
    {
        // The comparison is negated rather than written as value <= bound so that NaN, which fails
        // every ordering test, is reported as well. A value of 0 against bound 0 is a problem.
        if (!(value > bound)) problems.Add(file, id, field, $"is {value}; it must be above {bound}");
    }

    private void AtLeast(string file, object id, string field, float value, float bound)
    {
        // Negated for NaN as in Above, but the bound itself passes: MaxHeroNum 1 is accepted, 0
        // gives "is 0; it must be 1 or more".
        if (!(value >= bound)) problems.Add(file, id, field, $"is {value}; it must be {bound} or more");
    }
}
