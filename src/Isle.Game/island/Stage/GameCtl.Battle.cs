using System.Collections;
using Isle.Engine.Navigation;
using Isle.Game.Battle;
using Isle.Game.Data;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Island;

/// <summary>
/// The stage's battles and outcome: fights against dropped enemy blocks are won when all of the
/// block's monsters are dead, which revives the player's fallen units and turns the block; the
/// composed island fights the boss island against the clock; the stage ends once, won or lost.
/// </summary>
public sealed partial class GameCtl
{
    /// <summary>Seconds the boss fight may last before the stage is lost.</summary>
    public const float BossFightTime = 180f;

    /// <summary>Seconds between two updates of the boss-fight clock on the HUD.</summary>
    public const float BossFightTimeStep = 1f;

    /// <summary>The stage has ended ("StageOver" has been raised): nothing more can win, lose, revive or compose.</summary>
    public bool IsStageOver => _outcome.IsOver;

    /// <summary>The boss island comes in: camera rush, and the HUD plays the boss warning.</summary>
    public void StartChallengeBoss()
    {
        if (IsStageOver || playerIsland == null) return;
        CameraCtl.Instance.MoveCameraToRush();
        EventCenter.Instance.EventTrigger(EventKey.StartChallangeBoss);
    }

    public void StageWin()
    {
        if (IsStageOver || playerIsland == null) return;
        AudioMgr.Instance.StopBGM();
        AudioMgr.Instance.PlaySE(SE.StageSuccess);
        EndStage(ReportType.Win);
    }

    public void StageLose()
    {
        if (IsStageOver || playerIsland == null) return;
        AudioMgr.Instance.StopBGM();
        AudioMgr.Instance.PlaySE(SE.StageFail);
        EndStage(ReportType.Lose);
    }

    /// <summary>The one "StageOver" of the stage; the clock stops so it cannot end the stage again. A stage already left has no outcome.</summary>
    private void EndStage(ReportType report)
    {
        if (playerIsland == null || !_outcome.End()) return;
        CountdownTools.Instance.RemoveCountdown();
        EventCenter.Instance.EventTrigger(EventKey.StageOver, report);
    }

    /// <summary>Forgets the outcome, the wins under way and the clock of the last stage.</summary>
    private void ClearOutcome()
    {
        _outcome.Clear();
        CountdownTools.Instance.RemoveCountdown();
    }

    /// <summary>Runs <paramref name="then"/> once no block on the target is still converting its units (at once when none is).</summary>
    private IEnumerator AfterConversions(Action then)
    {
        while (composeIslands.Exists(placed => placed.island.controller.IsAnnexing)) yield return null;
        then();
    }

    private void StartStageRoutine(IEnumerator routine) => _outcome.StartRoutine(routine, this);

    private void ListenBattle(bool on)
    {
        Listen(on, EventKey.IslandCompose, Event_IslandCompose);
        Listen(on, EventKey.IslandComposeFinish, Event_IslandComposeFinish);
        Listen<int>(on, EventKey.MonsterDie, Event_MonsterDie);
        Listen<int>(on, EventKey.ArmyDie, Event_ArmDie);
        Listen<int>(on, EventKey.FightingWin, Event_FightingWin);
        Listen(on, EventKey.PlayWarningFinished, Event_PlayWarningFinished);
        Listen(on, EventKey.BegainBossFight, Event_BegainBossFight);
    }

    /// <summary>The islands meet: the placed blocks' units and land join the player's island, which enters the battle.</summary>
    private void Event_IslandCompose()
    {
        if (playerIsland == null) return;
        AudioMgr.Instance.PlaySE(SE.Complete);
        var player = playerIsland.controller;
        foreach (var placed in composeIslands)
        {
            var block = placed.island.controller;
            foreach (var unit in block.soldiers)
            {
                unit.GameObject.Transform.SetParent(player.soldierContainer.Transform, worldPositionStays: true);
                player.soldiers.Add(unit);
            }
            block.soldiers.Clear();
            player.AddIslands(placed.island.sourceData, 0, 0, placed.ir, -placed.jr);
            placed.island.islandObj.SetActive(false);
        }
        player.IsInWarZone = true;
        // The grown tiles come fresh from the tile template: all of the island becomes ground, walled
        // only on its merged outside, and the navigation sees it whole.
        player.ChangeIslandType(true);
        player.ReflashCollider();
        player.ChangeIslandMaterial(IslandType.Player);
        NavigationSystem.Current.Rescan();
    }

    /// <summary>The composition is over: the warning before the boss fight follows after the set delay.</summary>
    private void Event_IslandComposeFinish()
    {
        if (playerIsland == null) return;
        playerIsland.islandObj.Transform.SetParent(StageSceneCtl.Instance.playerIslandContainer, worldPositionStays: true);
        isComposeIsland = false;
        EventCenter.Instance.EventTrigger(EventKey.ComposeIsland);
        _stageTasks.After(GameSettingTools.Instance.WarningDelay, StartChallengeBoss);
    }

    /// <summary>The warning has played: the boss music starts and the boss fight begins.</summary>
    private void Event_PlayWarningFinished()
    {
        if (IsStageOver || playerIsland == null) return;
        AudioMgr.Instance.PlayBGM(BGM.BGM_BOSS);
        BossIsland.Instance.FightIsland(fightIslandZPos);
        currentGameStep = GameStep.BossFight;
    }

    /// <summary>
    /// The boss island has arrived: the front towards it opens, the navigation sees both islands as
    /// one ground, every unit of the fight stands on it, and the clock starts.
    /// </summary>
    private void Event_BegainBossFight()
    {
        if (IsStageOver || playerIsland == null) return;
        foreach (var unit in BossIsland.Instance.monsterControllers) unit.isInWarZone = true;
        FightMgr.Instance.AddMonsters(BossIsland.Instance.monsterControllers);
        playerIsland.controller.ReflashBossFightCollider(BossIsland.Instance.finalData, BossIsland.Instance.jt);
        NavigationSystem.Current.Rescan();
        BossIsland.Instance.StandUnitsOnGround(NavigationSystem.Current.Grid);
        HeroLoader.Instance.LoadBossFightHeroAndSoldier();
        CountdownTools.Instance.StartCountdown(BossFightTime, TimeUnit.Second, ShowBossTime, BossClockRunOut, BossFightTimeStep);
    }

    /// <summary>
    /// The boss-fight clock has run out: the stage is lost (as the last death loses it), unless every
    /// monster left has already fallen; their death reports, still on their way, then win it.
    /// </summary>
    private void BossClockRunOut()
    {
        if (FightMgr.Instance.fightMonsters.Any(unit => unit is not SolderControllerBase { isCanAttack: false })) StageLose();
    }

    private static void ShowBossTime(float remaining) =>
        StageMainUI.Instance?.SetBossTime(TimeFormateTools.Instance.FormateTime(remaining, TimeUnit.Second, 2));

    /// <summary>
    /// A monster's death has been reported. Every enemy block on the target whose units are all dead
    /// has been won; in the boss fight the last monster's death wins the stage.
    /// </summary>
    private void Event_MonsterDie(int uid)
    {
        if (FightMgr.Instance.GetMonster(uid) is SolderControllerBase monster) monster.isDie = true;
        foreach (var block in rangeIslandBlocks.ToList())
        {
            if (block.type == IslandType.Enemy && block.controller.soldiers.All(IsDead))
                EventCenter.Instance.EventTrigger(EventKey.FightingWin, block.id);
        }
        if (currentGameStep != GameStep.BossFight) return;
        FightMgr.Instance.RemoveMonster(uid);
        if (FightMgr.Instance.fightMonsters.Count == 0) StageWin();
    }

    /// <summary>A soldier's death has been reported; with no living unit left on the player's side the stage is lost.</summary>
    private void Event_ArmDie(int uid)
    {
        var soldier = FightMgr.Instance.GetSoldier(uid) as SolderControllerBase;
        if (soldier != null) soldier.isDie = true;
        var allDead = PlayerSideUnits().All(IsDead);
        if (currentGameStep == GameStep.BossFight)
        {
            if (soldier is { armType: SoldierType.Hero }) EventCenter.Instance.EventTrigger(EventKey.BossFightHeroDie, soldier.ID);
            FightMgr.Instance.RemoveSoldier(uid);
        }
        if (allDead) StageLose();
    }

    /// <summary>An enemy block has been won. Repeats for a block already being settled are ignored.</summary>
    private void Event_FightingWin(int blockId)
    {
        if (!_outcome.TakeWin(blockId)) return;
        StartStageRoutine(SettleFightWin(blockId));
    }

    /// <summary>
    /// Waits until no unit of the player's side is between falling and its death report, then
    /// revives the fallen and turns the block over; a stage that ended meanwhile stays ended.
    /// </summary>
    private IEnumerator SettleFightWin(int blockId)
    {
        while (PlayerSideUnits().Any(IsFalling)) yield return null;
        if (IsStageOver || playerIsland == null) yield break;
        foreach (var unit in playerIsland.controller.soldiers) Revive(unit, playerIsland.controller);
        foreach (var block in PlacedPlayerBlocks())
            foreach (var unit in block.controller.soldiers) Revive(unit, block.controller);
        ComposeIslandFightSuccess(blockId);
        EventCenter.Instance.EventTrigger(EventKey.ResetAllSoldier);
    }

    /// <summary>Full hit points again; a fallen unit shows again, standing, in the light new units appear in.</summary>
    private static void Revive(IIslandUnit unit, IslandController island)
    {
        if (unit is not SolderControllerBase body) return;
        body.HP = FullHp(body);
        if (!body.isDie) return;
        body.GameObject.SetActive(true);
        body.InitAnimator();
        IslandStageLink.Instance.Stage.PlayAppearEffect(island.soldierContainer.Transform, body.Transform.Position, UnitVolume(body));
    }

    /// <summary>A soldier's army hit points; any other unit's (a hero's) from the player's hero record, as a whole number.</summary>
    private static float FullHp(SolderControllerBase unit)
    {
        if (unit.armType == SoldierType.Soldier) return ArmyDatas.Instance.GetSoldier(unit.ID)?.HP ?? unit.maxHp;
        return PlayerHeroDataCtl.Instance.GetHeroDataItem(unit.ID) is { } hero ? MathF.Truncate(hero.HP) : unit.maxHp;
    }

    /// <summary>The units of the player's island and of the player's blocks lying on the target.</summary>
    private IEnumerable<IIslandUnit> PlayerSideUnits()
    {
        var units = playerIsland?.controller.soldiers ?? Enumerable.Empty<IIslandUnit>();
        return units.Concat(PlacedPlayerBlocks().SelectMany(block => block.controller.soldiers)).ToList();
    }

    private IEnumerable<IslandData> PlacedPlayerBlocks() => rangeIslandBlocks.Where(block => block.type == IslandType.Player).ToList();

    private static bool IsDead(IIslandUnit unit) => unit is SolderControllerBase { isDie: true };

    /// <summary>Dying but not yet reported dead.</summary>
    private static bool IsFalling(IIslandUnit unit) => unit is SolderControllerBase { isCanAttack: false, isDie: false };
}
