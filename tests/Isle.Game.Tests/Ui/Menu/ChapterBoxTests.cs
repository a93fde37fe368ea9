/*
 * Follows the end of a chapter from the won stage to the collected box, for chapter 1 and for the
 * tutorial, whose key flies to the ship toggle. Each class starts a real game one stage short of
 * the end, wins through WinAndCollect and lets game time run, because the ship view and the box
 * appear over time. Knapsack totals show whether a box has paid, and Restart rebuilds the game on
 * the same data folder to show what was saved.
 */
using Isle.Engine.Ui;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Ui;

namespace Isle.Game.Tests.Ui.Menu;

/// <summary>A player one stage from the end of chapter 1 wins it: the ship view and the chapter box follow.</summary>
public sealed class ChapterEndTests() : MenuTestBase([.. Chapter(0), .. Chapter(1, 11)], boxesTaken: [0], guides: [1, 2, 4, 5, 7])
{
    /// <summary>Everything in the knapsack, counted together.</summary>
    private static long Owned => KnapsackCtl.Instance.knapsackItems.Sum(item => item.num);

    /// <summary>
    /// Stage 112 is the twelfth and last of chapter 1; the base constructor has already passed 101
    /// to 111.
    /// </summary>
    private void WinLastStage()
    {
        WinAndCollect(112);
        RunFor(4f);
    }

    private void Collect(BoxWindow window)
    {
        // The window has come in before the player presses it.
        RunFor(PopUp.OpenSeconds + 0.1f);
        Tap(window, BoxWindow.btn_OpenBox);
        // The reward button is pressed only after the opening has played out. The 0.2 s added to
        // the closing time below lets the window be destroyed, which is when OpenBoxWindow stops
        // finding it.
        RunFor(window.OpeningSeconds);
        Tap(window, BoxWindow.btn_GetReword);
        RunFor(PopUp.CloseSeconds + 0.2f);
    }

    [Fact]
    public void Winning_a_chapters_last_stage_opens_the_ship_view_and_then_the_box_and_collecting_moves_on()
    {
        WinLastStage();

        Assert.True(Select.IsShipShown);
        Assert.True(Select.GetSavedComponent<Toggle>(StageWindow.tog_ShowOrHideShip)!.IsOn);
        // Single throws unless exactly one piece hangs in the slot, so a doubled ship piece fails
        // here too.
        Assert.Equal("001", ShipCtl.Instance.shipSlots["001Transform"].Children.Single().GameObject.Name);
        var window = OpenBoxWindow();
        Assert.NotNull(window);
        var gold = Gold;

        Collect(window);

        Assert.Null(OpenBoxWindow());
        Assert.True(PlayerDataCtl.Instance.IsGetChapterBox(1));
        // Only rewards of item 50002 raise Gold, so the others in the box are left out of the sum.
        Assert.Equal(gold + window.rewords.Where(r => r.gameItem!.id == 50002).Sum(r => (long)r.num), Gold);
        Assert.Equal(2, Select.currentChapterID);

        Tap(Select, StageWindow.btn_GO);
        Assert.False(Select.IsShipShown);
        Assert.False(Select.GetSavedComponent<Toggle>(StageWindow.tog_ShowOrHideShip)!.IsOn);
        Assert.Equal(201, GameCtl.Instance.currentStageID);
    }

    [Fact]
    public void A_box_left_open_when_the_game_closes_is_offered_again_and_paid_once()
    {
        WinLastStage();
        Assert.NotNull(OpenBoxWindow());
        var owned = Owned;

        Restart();
        // An uncollected box has paid nothing, so the restart must find the same total and the
        // chapter's box still on offer.
        Assert.Equal(owned, Owned);
        Assert.False(PlayerDataCtl.Instance.IsGetChapterBox(1));
        Assert.Equal(1, Select.currentChapterID);
        Assert.True(Select.IsBoxReady);

        Tap(Select, StageWindow.btn_Box);
        var window = OpenBoxWindow();
        Assert.NotNull(window);
        Collect(window);
        var paid = Owned;
        Assert.Equal(owned + window.rewords.Sum(r => (long)r.num), paid);

        Restart();
        Assert.False(Select.IsBoxReady);
        // The test goes back to chapter 1 by hand and sets up its box again. The button is then
        // hidden, so GetChapterBox is called directly to prove that the method itself refuses a
        // second payment.
        Select.currentChapterID = 1;
        Select.InitChapterBox();
        Assert.False(Shown(Select, StageWindow.btn_Box));
        Select.GetChapterBox();
        Assert.Null(OpenBoxWindow());
        Assert.Equal(paid, Owned);
    }
}

/// <summary>Winning stage 3, the tutorial's last: the key flies to the ship toggle.</summary>
public sealed class KeyFlightTests() : MenuTestBase([1, 2])
{
    [Fact]
    public void The_key_lands_on_the_ship_toggle_which_appears_and_opens_the_ship_and_the_box_follows_five_seconds_later()
    {
        Assert.False(Shown(Select, StageWindow.tog_ShowOrHideShip));
        WinAndCollect(3);
        // After 2.5 s the key is still on the fly layer; at 4 s it has landed and opened the ship,
        // and the box waits another KeyToBoxSeconds.
        RunFor(2.5f);
        Assert.NotEmpty(Hub.FlyContainer!.Children);

        RunFor(1.5f);
        Assert.True(Shown(Select, StageWindow.tog_ShowOrHideShip));
        Assert.True(Select.IsShipShown);
        Assert.Null(OpenBoxWindow());

        RunFor(StageWindow.KeyToBoxSeconds);
        Assert.NotNull(OpenBoxWindow());
        Assert.Null(Hub.maskObj);
    }
}
