/*
 * Starts stage 102, brings it into its boss fight and presses the stop button, all in the
 * constructor, so both tests begin in the paused fight. One test then quits and the other restarts
 * through the pause window's buttons. Both run the game past the length of a boss fight and check
 * that no StageOver event reached _outcomes.
 */
using Isle.Engine;
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Island;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui;

/// <summary>
/// Leaving a stage from the pause menu in the middle of its boss fight (stage 102, the clock
/// running): nothing of the stage stays behind to act later.
/// </summary>
public sealed class PauseWindowTests : HubTestBase
{
    private readonly List<ReportType> _outcomes = new();

    /// <summary>
    /// Passing 1, 2, 3 and 101 makes 102 the next stage. The two boss events are raised by hand
    /// once the opening seconds have run, and the pause comes last because it must interrupt a
    /// running fight.
    /// </summary>
    public PauseWindowTests()
        : base(1, 2, 3, 101)
    {
        GameCtl.Instance.StartStage();
        RunFor(8f);
        EventCenter.Instance.EventTrigger(EventKey.PlayWarningFinished);
        EventCenter.Instance.EventTrigger(EventKey.BegainBossFight);
        RunFor(1f);
        EventCenter.Instance.AddListener<ReportType>(EventKey.StageOver, _outcomes.Add);
        Hud.GetSavedComponent<Button>("btn_Stop")!.OnClick.Invoke();
    }

    /// <summary>The HUD's objects a player can see.</summary>
    private static List<string> ShownHudObjects() => Shown(Hud.Transform).ToList();

    /// <summary>
    /// Walks the tree depth first, a parent's name before its children's; an inactive node yields
    /// nothing and hides its whole branch.
    /// </summary>
    private static IEnumerable<string> Shown(Transform node) =>
        node.GameObject.ActiveInHierarchy ? node.Children.SelectMany(Shown).Prepend(node.GameObject.Name) : [];

    [Fact]
    public void Quitting_leaves_no_HUD_no_islands_and_no_clock_that_could_still_end_the_stage()
    {
        // Guards the empty check further down, which would prove nothing if the HUD had not been
        // showing.
        Assert.Contains("con_BossTitle", ShownHudObjects());

        Pause.GetSavedComponent<Button>(PauseWindow.btn_QuitStage)!.OnClick.Invoke();
        // Five seconds more than a whole fight, so a clock left running would have ended the stage
        // by now.
        RunFor(GameCtl.BossFightTime + 5);

        Assert.Empty(ShownHudObjects());
        Assert.True(MainContainer.ActiveInHierarchy);
        Assert.Null(GameCtl.Instance.playerIsland);
        Assert.Empty(GameCtl.Instance.islandBlocks);
        Assert.Equal(GameStep.None, GameCtl.Instance.currentGameStep);
        Assert.Empty(_outcomes);
        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.False(Pause.GameObject.ActiveSelf);
    }

    [Fact]
    public void Restarting_begins_the_same_stage_afresh_at_normal_speed_without_the_old_clock()
    {
        Pause.GetSavedComponent<Button>(PauseWindow.btn_RestartStage)!.OnClick.Invoke();

        Assert.Equal(1f, Runtime.Time.TimeScale);
        Assert.Equal(102, GameCtl.Instance.currentStageID);
        Assert.Equal(GameStep.Free, GameCtl.Instance.currentGameStep);
        var shown = ShownHudObjects();
        Assert.Contains("con_LoadingContainer", shown);
        Assert.DoesNotContain("con_BossTitle", shown);
        Assert.False(MainContainer.ActiveInHierarchy);

        RunFor(GameCtl.BossFightTime + 5);
        Assert.Empty(_outcomes);
        Assert.Equal(102, GameCtl.Instance.currentStageID);
    }
}
