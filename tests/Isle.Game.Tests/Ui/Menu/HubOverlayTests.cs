/*
 * Exercises the pop-ups that the hub lays over the stage select, among them tips, reward windows
 * and the mask that catches presses. The timed tests open one through the hub, let its animation
 * run with RunFor, press it through the pointer where it has a button, and check that it is gone
 * afterwards. Layer order and the device id are read straight from the hub. A separate class draws
 * treasure boxes without any menu.
 */
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Data;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui.Menu;

/// <summary>The hub's shared pop-ups over a returning player's stage select.</summary>
public sealed class HubOverlayTests() : MenuTestBase([1, 2, 3], boxesTaken: [0])
{
    [Fact]
    public void A_tip_rises_in_fades_out_and_removes_itself()
    {
        Hub.ShowTips("hello");
        RunFor(0.1f);
        Assert.Equal(["hello"], Tips());

        // The 0.1 s already run is the margin: showing and fading together then end before the
        // check.
        RunFor(TipsWindow.ShowSeconds + TipsWindow.FadeSeconds);

        Assert.Empty(Tips());
        // A destroyed child may still be listed under its container, so each one is asked for its
        // state and the list need not be empty.
        Assert.All(Hub.TipsContainer!.Children, c => Assert.True(c.GameObject.IsDestroyed));
    }

    [Theory]
    [InlineData(IconTipsType.NoGold, "Textures/icon/100")]
    [InlineData(IconTipsType.NoDiamond, "Textures/icon/200")]
    public void A_shortage_tip_shows_its_items_icon_without_text(IconTipsType type, string icon)
    {
        Hub.ShowTips(type);
        var tips = Hub.TipsContainer!.Children.Single();

        Assert.False(tips.FindDescendent("txt_TxtMode")!.GameObject.ActiveSelf);
        Assert.Equal(icon, tips.FindDescendent("img_TipsIcon")!.GameObject.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void The_single_reward_window_shows_the_item_and_its_button_calls_back_and_closes_it()
    {
        var called = 0;
        Hub.ShowGetRewardsWindow(GameItem.DiamondID, 25, () => called++);
        // The window needs time to come in before the pointer can press its button where it will
        // rest.
        RunFor(0.5f);
        var window = Hub.TipsContainer!.GameObject.GetComponentInChildren<GetRewardsWindow>()!;
        Assert.Equal("×25", window.GetSavedComponent<Text>("txt_RewordNum")!.Value);
        Assert.Equal("Textures/icon/200", window.GetSavedComponent<Image>("img_rewordIcon")!.Sprite!.Name);

        Tap(window, "btn_GetReword");
        RunFor(PopUp.CloseSeconds + 0.1f);

        Assert.Equal(1, called);
        Assert.True(window.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_pause_and_settings_windows_draw_over_the_guide_and_under_the_flying_icons_and_tips()
    {
        // The canvas draws its children in order: a tutorial's hand and hint must not lie across a paused stage's windows.
        var layers = Hub.GuideContainer!.Parent!.Children.Select(c => c.GameObject.Name).ToList();
        // Filtering the canvas's children keeps their own order, so the comparison allows other
        // layers in between but fails on a missing, doubled or misplaced name.
        string[] bottomToTop = ["GuideContainer", "PauseWindow", "SettingsWindow", "FlyContainer", "TipsContainer"];
        Assert.Equal(bottomToTop, layers.Where(bottomToTop.Contains));
    }

    [Fact]
    public void The_mask_catches_presses_until_it_is_hidden()
    {
        Hub.ShowMask();
        // The second call must reuse the first mask; with two masks, a single HideMask could leave
        // one behind to swallow presses.
        Hub.ShowMask();
        Assert.Single(Hub.GuideContainer!.Children, c => !c.GameObject.IsDestroyed);
        // The tap is aimed at the box button but meets the mask, so no hint appears. The same tap
        // after HideMask brings the hint, which shows that the mask alone held it back.
        Tap(Select, StageWindow.btn_Box);
        Assert.Empty(Tips());

        Hub.HideMask();
        RunFor(0.1f);
        Tap(Select, StageWindow.btn_Box);
        Assert.Equal([StageWindow.BoxHint], Tips());
    }

    [Fact]
    public void The_treasure_window_pays_on_collecting_then_calls_back_and_goes()
    {
        var box = TreasureTools.Instance.GetTreasureItem(311)!;
        var called = 0;
        Hub.OpenTreasureBox(box, () => called++);
        RunFor(0.5f);
        var window = OpenBoxWindow()!;
        var before = KnapsackCtl.Instance.knapsackItems.Sum(i => i.num);

        Tap(window, BoxWindow.btn_OpenBox);
        // Opening the box only starts its animation. Items and callback both wait for the reward
        // button, so neither may have changed yet.
        Assert.Equal(before, KnapsackCtl.Instance.knapsackItems.Sum(i => i.num));
        Assert.Equal(0, called);
        RunFor(window.OpeningSeconds);
        Tap(window, BoxWindow.btn_GetReword);
        RunFor(PopUp.CloseSeconds + 0.1f);

        Assert.Equal(1, called);
        // The window's own reward list gives the expected amount, because the draw is random.
        Assert.Equal(before + window.rewords.Sum(r => (long)r.num), KnapsackCtl.Instance.knapsackItems.Sum(i => i.num));
        Assert.True(window.GameObject.IsDestroyed);
    }

    [Fact]
    public void The_device_id_is_shown()
    {
        Assert.Contains(Engine.Runtime.Platform.DeviceId, Hub.GetSavedComponent<Text>(WindowBase.txt_DeviceID)!.Value);
    }
}

/// <summary>
/// Draws five treasure boxes and checks that each gives exactly box.num rewards with no item twice,
/// so a box needs at least that many different items to draw from.
/// </summary>
public sealed class BoxRewardTests : GameTestBase
{
    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(310)]
    [InlineData(311)]
    [InlineData(314)]
    public void A_box_gives_as_many_different_items_as_it_says(int boxID)
    {
        var box = TreasureTools.Instance.GetTreasureItem(boxID)!;

        var rewards = BoxDraw.Draw(box);

        Assert.Equal(box.num, rewards.Count);
        Assert.Equal(rewards.Count, rewards.Select(r => r.gameItem!.id).Distinct().Count());
    }
}
