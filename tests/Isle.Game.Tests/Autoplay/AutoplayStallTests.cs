using System.Text.Json.Nodes;
using Isle.Engine;
using Isle.Engine.Input;
using Isle.Game.Autoplay;
using Isle.Game.Data;
using Isle.Game.Tests.Island.Stage;

namespace Isle.Game.Tests.Autoplay;

/// <summary>
/// Stage 2 made into three garrisons of short-reach pirates against short-reach riflemen: the
/// smallest garrison (block 21, the outline's top row) goes first and lies a row apart from the
/// starting island, so nobody can reach anybody until another block bridges the gap.
/// </summary>
public sealed class AutoplayStallTests() : StageTestBase(ShortReachGarrisons)
{
    [Fact]
    public void A_block_fight_that_stands_still_does_not_hold_the_bot_up()
    {
        var output = new StringWriter();
        var bot = AutoplayBot.Begin(new ScriptedInput(), 2, output, lossesBeforeGivingUp: 1);
        for (var frame = 0; !bot.IsFinished; frame++)
        {
            Assert.True(frame < 60 * 60 * 20, "the bot did not finish within 20 minutes of game time");
            Runtime.Loop.Step(FrameTime);
        }

        Assert.Null(bot.Error);
        var stage2 = bot.Stages.First(stage => stage.StageID == 2);
        Assert.NotNull(stage2.Outcome);
        Assert.Equal(3, stage2.Drops);
    }

    private static void ShortReachGarrisons(Dictionary<string, JsonNode> tables)
    {
        foreach (var block in tables[BlockDatas.TablePath].AsArray())
        {
            switch ((int)block!["id"]!)
            {
                case 21: block["monster"] = "2001,1"; break;
                case 22 or 23:
                    block["clan"] = 2;
                    block["monster"] = "2001,2";
                    break;
            }
        }
        foreach (var monster in tables[MonsterDatas.TablePath].AsArray())
            if ((int)monster!["ID"]! == 2001) monster["AttackDistance"] = 2.0;
        foreach (var army in tables[ArmyDatas.TablePath].AsArray())
            if ((int)army!["ID"]! == 1001) army["AttackDistance"] = 2.0;
    }
}
