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
        EventCenter.Instance.AddListener<ReportType>(EventKey.StageOver, outcomes.Add);
        var (gold, xp) = (KnapsackCtl.Instance.GetGold(), PlayerDataCtl.Instance.GetPlayerXP());
        var output = new StringWriter();
        var bot = AutoplayBot.BeginEditorTrial(new ScriptedInput(), output);

        RunUntil(() => bot.IsFinished, "the bot to draw, play and leave the stage", maxSeconds: 300);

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
