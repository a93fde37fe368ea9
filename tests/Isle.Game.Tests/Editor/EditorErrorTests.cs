/*
 * Checks the editor's test fight: bad counts are refused with a message, and good ones put
 * soldiers and monsters into FightMgr. The tests open the army panel, add a row, type into its
 * count field and then read FightMgr's lists.
 */
using Isle.Engine.Scene;
using Isle.Game.Battle;
using Isle.Game.Editor;
using Tessaly;

namespace Isle.Game.Tests.Editor;

/// <summary>A designer's mistakes are said on the screen and stop the operation; what is saved stays as it was.</summary>
public sealed class EditorErrorTests : EditorTestBase
{
    [Theory]
    [InlineData("x")]
    [InlineData("")]
    [InlineData("-2")]
    public void A_test_fight_count_that_is_not_a_whole_number_spawns_nothing_and_says_which_row(string count)
    {
        // The added row is reached with index 2, the same number the message gives it. The empty
        // case works because Type first deletes what the field holds and then presses Enter.
        Tap("btn_ShowEditArmPanel");
        Tap("btn_AddMonsterComListItem");
        Type(Row(Editor.MonsterComs[2]), count);

        Tap("btn_InitArmy");

        Assert.StartsWith("monster row 2: the count", Editor.MessageText);
        // The rows that were already there spawn nothing either, so one bad count stops the whole
        // fight.
        Assert.Empty(FightMgr.Instance.fightSoldiers);
        Assert.Empty(FightMgr.Instance.fightMonsters);
    }

    [Fact]
    public void The_test_fight_spawns_every_row_and_the_one_speed_pair_replaces_them()
    {
        Tap("btn_ShowEditArmPanel");
        Tap("btn_AddSoldierComListItem");
        Type(Row(Editor.SoldierComs[2]), "2");
        Tap("btn_InitArmy");

        // The row present from the start gives one soldier and the added row two: 1 + 2 = 3.
        Assert.Equal(3, FightMgr.Instance.fightSoldiers.Count);
        Assert.Single(FightMgr.Instance.fightMonsters);

        Tap("btn_OneSpeedSoldier");
        RunFor(0.1f);

        // The pair takes the place of the earlier fighters: had it been added to them, there would
        // be four soldiers.
        Assert.Single(FightMgr.Instance.fightSoldiers);
        Assert.Single(FightMgr.Instance.fightMonsters);

        Tap("btn_HideArmy");
        RunFor(0.1f);
        Assert.Empty(FightMgr.Instance.fightSoldiers);
    }

    /// <summary>The count field of a test-fight row.</summary>
    private static GameObject Row(GameObject row) => row.Transform.FindDescendent(MapMakerUI.CountFieldName)!.GameObject;
}
