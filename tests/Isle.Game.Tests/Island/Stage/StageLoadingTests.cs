/*
 * Checks how a stage is loaded, cleared and started again, by running the real game frame by frame
 * and reading the events that the base class records. The base constructor has already started the
 * game when a test body begins, so a test first waits for an event or plays the opening and only
 * then inspects the stage. The event record, the stage controller and the game clock are shared
 * with the base class. The second class runs the same load on changed tables, where there are no
 * units to wait for and no minimum loading time.
 */
using System.Text.Json.Nodes;
using Isle.Engine.Scene;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Island.Stage;

public sealed class StageLoadingTests : StageTestBase
{
    [Fact]
    public void A_new_player_enters_stage_1_and_its_loading_gates_open_in_order()
    {
        PlayOpening();

        Assert.Equal(1, Stage.currentStageID);
        string[] gates =
        [
            EventKey.StageUILoaded, EventKey.StageLoadFinished, EventKey.HelicopterShowFinish,
            EventKey.BalanceStop, EventKey.ParachuteOpened, EventKey.IslandMoveToTarget,
        ];
        // Events outside the list are filtered out and Distinct keeps the first occurrence of
        // each, so a gate may be raised again later, but the first raises must follow the order of
        // the array.
        Assert.Equal(gates, Events.Where(gates.Contains).Distinct());
        Assert.Equal(GameStep.Free, Stage.currentGameStep);
        // The islands: the player's (id 1), the target (id 2) and the stage's two blocks, each at its resting place.
        Assert.Equal((1, 2), (Stage.playerIsland!.id, Stage.targetIsland!.id));
        Assert.Equal([11, 12], Stage.islandBlocks.Select(b => b.id));
        // Positions are floats reached by movement, so a distance under 0.01 counts as being at
        // rest.
        Assert.All(Stage.islandBlocks, b => Assert.True(System.Numerics.Vector3.Distance(b.initPos, b.islandObj.Transform.Position) < 0.01f));
        Assert.Equal(Stage.islandBlocks, Stage.freeIslandBlocks);
    }

    [Fact]
    public void The_loading_cover_stays_up_for_the_minimum_loading_time_and_then_the_helicopter_comes()
    {
        var cover = GameObject.Find("con_LoadingContainer")!;
        RunUntil(() => FirstRaised.ContainsKey(EventKey.StageLoadFinished), "the stage to load");
        var loaded = Now;
        // This guards the rest of the test: if loading took longer than the minimum time, the
        // cover would not be held up by that minimum and the range check below would prove
        // nothing.
        Assert.True(loaded < GameSettingTools.Instance.MinLoadingTime, "the campaign's first stage should load faster than the minimum loading time");
        Assert.True(cover.ActiveInHierarchy);

        RunUntil(() => !cover.ActiveInHierarchy, "the loading cover to go");

        // The allowance of 0.1 s is six frames at 60 frames a second, enough for the cover to go
        // on the first frames after the limit.
        Assert.InRange(Now, GameSettingTools.Instance.MinLoadingTime, GameSettingTools.Instance.MinLoadingTime + 0.1);
        RunUntil(() => StageSceneCtl.Instance.Helicopter != null, "the helicopter", maxSeconds: 0.1f);
    }

    [Fact]
    public void A_stage_cleared_while_its_loading_cover_waits_never_brings_its_helicopter()
    {
        RunUntil(() => FirstRaised.ContainsKey(EventKey.StageLoadFinished), "the stage to load");

        // The clear falls between the end of loading and the fall of the cover, while the
        // helicopter is still to come. Running one second past the minimum time gives a leftover
        // delayed start the chance to show itself.
        Stage.ClearStage();
        RunFor(GameSettingTools.Instance.MinLoadingTime + 1);

        Assert.DoesNotContain(EventKey.HelicopterShowFinish, Events);
        Assert.Null(StageSceneCtl.Instance.Helicopter);
    }

    [Fact]
    public void The_soldiers_of_the_opening_wait_hidden_until_the_parachute_opens()
    {
        RunUntil(() => FirstRaised.ContainsKey(EventKey.BalanceStop), "the balance meter");
        var soldiers = Stage.playerIsland!.controller.soldiers;
        // Stage 1's red balance record grants soldiers; they stand on the player's island, hidden.
        Assert.NotEmpty(soldiers);
        Assert.All(soldiers, s => Assert.False(s.GameObject.ActiveSelf));

        RunUntil(() => FirstRaised.ContainsKey(EventKey.ParachuteOpened), "the parachute to open");
        // The event only marks the opening; twelve more frames give the soldiers time to be
        // switched on.
        RunFor(0.2f);

        Assert.All(soldiers, s => Assert.True(s.GameObject.ActiveSelf));
    }

    [Fact]
    public void Clearing_the_stage_twice_is_harmless_and_a_restart_builds_the_stage_anew()
    {
        PlayOpening();
        Stage.ClearStage();
        Stage.ClearStage();
        Assert.Equal(GameStep.None, Stage.currentGameStep);
        Assert.Empty(Stage.islandBlocks);
        Assert.Null(Stage.playerIsland);

        // The first opening has already recorded IslandMoveToTarget, and PlayOpening waits for
        // just that key. With the old record kept, the wait would be met before the restarted
        // stage had been built.
        ForgetEvents();
        Stage.StartStage();
        PlayOpening();

        Assert.Equal((1, 2), (Stage.playerIsland!.id, Stage.targetIsland!.id));
        Assert.Equal(2, Stage.islandBlocks.Count);
        Assert.Equal(["img_slot0", "img_slot1"], StageMainUI.Instance!.blockSlots);
    }

    [Fact]
    public void A_stage_started_again_before_its_loads_arrive_is_built_once_from_its_own_loads()
    {
        // The first start's HUD slots and boss-island parts are still on their way.
        Stage.StartStage();
        // The counter starts after the second start, so it counts the finished boss-island loads
        // from there on. A late load from the first start that still reported would make it 2.
        var bossIslandsLoaded = 0;
        EventCenter.Instance.AddListener(EventKey.LoadBossIslandFinished, () => bossIslandsLoaded++);
        PlayOpening();

        // The record reaches back to before the first start, so a HUD load completed for the
        // abandoned start would be counted here as well.
        Assert.Equal(1, Events.Count(e => e == EventKey.StageUILoaded));
        Assert.Equal(2, Stage.islandBlocks.Count);
        Assert.Equal(["img_slot0", "img_slot1"], StageMainUI.Instance!.blockSlots);
        Assert.Equal(1, bossIslandsLoaded);
        // The expected number comes from the stage's own tables, bosses plus boss-island monsters,
        // so it follows the content. A double build would leave more controllers than this sum.
        var bosses = StageMgr.Instance.GetStageBoss(1)!.Sum(g => g.num) + StageMgr.Instance.GetStageBossIslandMonsters(1)!.Sum(g => g.num);
        Assert.Equal(bosses, Isle.Game.Battle.BossIsland.Instance.monsterControllers.Count);
    }
}

/// <summary>Stage 1 with its blocks emptied of units and no minimum loading time.</summary>
public sealed class StageWithoutUnitsLoadingTests() : StageTestBase(EmptyBlocksAndNoWait)
{
    [Fact]
    public void A_stage_whose_blocks_carry_no_units_still_loads_and_shows_the_helicopter_at_once()
    {
        // The reference is taken while the cover is still up, so the later check reads the same
        // object after it has been hidden.
        var cover = GameObject.Find("con_LoadingContainer")!;
        RunUntil(() => FirstRaised.ContainsKey(EventKey.StageLoadFinished), "the stage to load");

        Assert.Equal(0, Stage.TotalSolderNum);
        Assert.True(Stage.isSolderLoaded);
        Assert.False(cover.ActiveInHierarchy);
        PlayOpening();
        Assert.Equal(GameStep.Free, Stage.currentGameStep);
    }

    /// <summary>
    /// Runs inside the base constructor, on the parsed copy of the tables and before the game
    /// starts, so the game reads the changed values from its first frame.
    /// </summary>
    private static void EmptyBlocksAndNoWait(Dictionary<string, JsonNode> tables)
    {
        // Blocks 11 and 12 are the two that stage 1 lays out; other blocks keep their units.
        foreach (var block in tables[BlockDatas.TablePath].AsArray())
            if ((int)block!["id"]! is 11 or 12) block["monster"] = "";
        tables[GameSettingTools.TablePath]["MinLoadingTime"] = 0;
    }
}
