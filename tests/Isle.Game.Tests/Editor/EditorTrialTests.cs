/*
 * Checks trial play, where a stage drawn in the editor is played in the real game and control then
 * returns to the editor. One test lets the autoplay bot draw and win a stage; the other drives the
 * pause menu by hand. Both follow progress through EventCenter events and run frames until a
 * condition holds, then check that TrialStage is inactive and the drawn work is still there.
 */
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Game.Autoplay;
using Isle.Game.Data;
using Isle.Game.Editor;
using Isle.Game.Island;
using Isle.Game.Player;
using Tessaly;

namespace Isle.Game.Tests.Editor;

public sealed class EditorTrialTests : EditorTestBase
{
    [Fact]
    public void A_drawn_stage_played_from_the_editor_ends_with_StageOver_and_the_editor_comes_back_with_the_work_and_nothing_paid()
    {
        var outcomes = new List<ReportType>();
        // The listener must be in place before the bot starts; the list then shows both the result
        // and that it was reported once.
        EventCenter.Instance.AddListener<ReportType>(EventKey.StageOver, outcomes.Add);
        // Read before the trial so that the final comparison proves a win pays neither gold nor
        // experience.
        var (gold, xp) = (KnapsackCtl.Instance.GetGold(), PlayerDataCtl.Instance.GetPlayerXP());
        var output = new StringWriter();
        var bot = AutoplayBot.BeginEditorTrial(new ScriptedInput(), output);

        // The limit is game time, not real time; the bot needs more than the usual 30 seconds for
        // the whole round.
        RunUntil(() => bot.IsFinished, "the bot to draw, play and leave the stage", maxSeconds: 300);

        // The bot's log becomes the failure message.
        Assert.False(bot.Failed, output.ToString());
        Assert.Equal([ReportType.Win], outcomes);
        Assert.True(Editor.IsOpen);
        Assert.False(TrialStage.Instance.IsActive);
        Assert.Equal("trial of stage 0: won", Editor.MessageText);
        Assert.Equal([0, 2, 3], Editor.currentData.blocks.Keys);
        Assert.Equal("solvable in exactly 1 way", Editor.VerdictText);
        Assert.Equal((gold, xp), (KnapsackCtl.Instance.GetGold(), PlayerDataCtl.Instance.GetPlayerXP()));
        Assert.Equal(GameStep.None, GameCtl.Instance.currentGameStep);
    }
}

public sealed class EditorTrialLeftTests : EditorTestBase
{
    [Fact]
    public void A_trial_left_from_the_pause_menu_brings_the_editor_back_and_a_restart_plays_the_trial_again()
    {
        var opened = 0;
        // Counts how often the puzzle opens, so the wait after the restart cannot be satisfied by
        // the first opening.
        EventCenter.Instance.AddListener(EventKey.IslandMoveToTarget, () => opened++);
        DrawStage([(3, 3), (3, 4), (3, 5)], [(3, 3)], [(3, 4)], [(3, 5)]);
        Tap("btn_Play");
        RunUntil(() => opened == 1, "the trial's puzzle to open");

        Tap(Hud("btn_Stop"));
        Tap(Hud("btn_RestartStage"));
        RunFor(0.2f);

        Assert.True(TrialStage.Instance.IsActive);
        // The restart must keep playing the trial's own map and not a stage of the normal game.
        Assert.Same(TrialStage.Instance.Map, GameCtl.Instance.currentStageMapItem);

        RunUntil(() => opened == 2, "the trial's puzzle to open again");
        Tap(Hud("btn_Stop"));
        Tap(Hud("btn_QuitStage"));
        RunFor(0.2f);

        Assert.True(Editor.IsOpen);
        Assert.False(TrialStage.Instance.IsActive);
        Assert.Equal("trial of stage 0: left", Editor.MessageText);
        // Quitting a trial leads to the editor, so the main screen has to stay switched off.
        Assert.False(Isle.Game.Ui.WindowBase.Instance!.Tran_MainUI!.GameObject.ActiveSelf);
        Assert.Equal([0, 2], Editor.currentData.blocks.Keys);
    }

    /// <summary>
    /// Searches the whole window, because the pause controls do not belong to the editor that
    /// Control searches.
    /// </summary>
    private static Isle.Engine.Scene.GameObject Hud(string name) =>
        Isle.Game.Ui.WindowBase.Instance!.Transform.FindDescendent(name)!.GameObject;
}
