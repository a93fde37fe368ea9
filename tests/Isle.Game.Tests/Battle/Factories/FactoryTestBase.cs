using Isle.Game.Battle;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Tests.Island.Stage;
using Tessaly;

namespace Isle.Game.Tests.Battle.Factories;

/// <summary>
/// The first stage after the tutorial, opened and put in its boss fight as the battle does, for a
/// player of level 2 with two battle heroes: 8010 (level 2, army 1001 of volume 1) and 8030 (skill
/// cooldown 10 s).
/// </summary>
public abstract class FactoryTestBase : StageTestBase
{
    protected const int Gatling = 8010;
    protected const int Guardian = 8030;
    protected const int Rifleman = 1001;

    protected FactoryTestBase()
        : base(null, 1, 2, 3, 101)
    {
        // The tutorial's experience: player level 2, where the rifleman opens.
        PlayerDataCtl.Instance.ChangePlayerXP(120);
        var roster = PlayerHeroDataCtl.Instance;
        roster.AcquireHero(Guardian);
        roster.AcquireHero(Gatling);
        roster.HeroLevelUp(Gatling);
        // The stage was started before the heroes joined and the level rose; starting it again lines them up.
        Stage.StartStage();
        PlayOpening();
        EventCenter.Instance.EventTrigger(EventKey.PlayWarningFinished);
        Stage.currentGameStep = GameStep.BossFight;
    }

    protected static IslandController PlayerIsland => Stage.playerIsland!.controller;

    protected static PlayerHeroTransData BattleHero(int id) => PlayerHeroDataCtl.Instance.GetBattleHeroDataItem().Single(hero => hero.id == id);

    /// <summary>Units of the player island that are also registered for battle.</summary>
    protected static List<IIslandUnit> RegisteredOnPlayerIsland() =>
        PlayerIsland.soldiers.Where(unit => FightMgr.Instance.fightSoldiers.Contains(unit)).ToList();
}
