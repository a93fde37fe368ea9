/*
 * Presses, drags and scrolls the main menu and checks that the selected index, the tab toggles and
 * the scroll position agree. Five pages lie side by side in one horizontal scroll, so page n rests
 * at n / 4 and home, page 2, at 0.5. The first class has the shop and hero tabs locked, the second
 * has both open, and the last checks the page size as plain arithmetic.
 */
using Isle.Engine;
using Isle.Engine.Ui;
using Isle.Game.Player;
using Isle.Game.Ui;

namespace Isle.Game.Tests.Ui.Menu;

/// <summary>The main menu of a player in chapter 1 who has not yet met the hero guide: shop and hero tabs locked.</summary>
public sealed class LockedMainMenuTests() : MenuTestBase([1, 2, 3])
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Pressing_a_locked_tab_lands_on_the_stage_select_with_its_tab_on(int lockedPage)
    {
        Tap(Menu, MainUI.TabName(lockedPage));
        RunFor(0.5f);

        Assert.Equal(MainUI.HomePage, Menu.CurrentSelIndex);
        // The index and the toggles are checked separately, so a press that leaves the locked tab
        // lit fails even when the page is right.
        Assert.True(Menu.toggleList[MainUI.HomePage].IsOn);
        Assert.False(Menu.toggleList[lockedPage].IsOn);
        Assert.Equal(0.5f, Menu.scrollRect!.NormalizedPosition.X, 3);
    }

    [Fact]
    public void The_locked_tabs_show_the_padlock()
    {
        Assert.False(Menu.isUnlockShop);
        Assert.False(Menu.isUnlockHero);
        // Icon names count pages from 1 and indexes from 0, so Page1 and Page4 are the locked
        // indexes 0 and 3 of the test above.
        Assert.Equal(MainUI.LockIconPath, Menu.GetSavedComponent<Image>("img_ChangeToPage1Icon")!.Sprite!.Name);
        Assert.Equal(MainUI.LockIconPath, Menu.GetSavedComponent<Image>("img_ChangeToPage4Icon")!.Sprite!.Name);
    }

    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(4, 1f)]
    public void An_open_tab_scrolls_to_its_page_in_a_third_of_a_second(int page, float position)
    {
        Tap(Menu, MainUI.TabName(page));
        // Right after the tap the scroll must still be on its way; without this check an instant
        // jump would pass as well.
        Assert.NotEqual(position, Menu.scrollRect!.NormalizedPosition.X, 3);

        RunFor(MainUI.PageTweenSeconds);

        Assert.Equal(page, Menu.CurrentSelIndex);
        Assert.Equal(position, Menu.scrollRect.NormalizedPosition.X, 3);
    }

    [Fact]
    public void The_pages_have_the_size_of_the_screens_shape()
    {
        var size = MainUI.PageSize(Runtime.Platform.ScreenWidth, Runtime.Platform.ScreenHeight);
        Assert.Equal(MainUI.PageCount, Menu.buildRectList.Count);
        Assert.All(Menu.buildRectList, page => Assert.Equal(size, page.Rect.Size));
    }

    [Fact]
    public void The_hero_dot_shows_once_enough_fragments_to_recruit_a_hero_are_in_the_knapsack()
    {
        var dot = Menu.GetSavedComponent<Engine.Scene.Transform>("con_HeroRedPoint")!.GameObject;
        Assert.False(dot.ActiveSelf);
        var hero = PlayerHeroDataCtl.Instance.GetAllHeroData()[0];

        // Exactly hero.Unlock fragments are added, so the dot has to light at the threshold and
        // not only above it. No frame runs before the check, so the change must reach the dot
        // within this call.
        KnapsackCtl.Instance.ChangeItemNum(hero.itemId, hero.Unlock);

        Assert.True(dot.ActiveSelf);
        Assert.False(Menu.GetSavedComponent<Engine.Scene.Transform>("con_ShopBoxRedPoint")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_background_slides_a_screen_down_for_the_ship_and_back_and_a_second_request_changes_nothing()
    {
        var background = Menu.mainUIBgRect!;
        // The canvas is 1080 units wide whatever the window, so one screen's height is scaled to
        // it: a 540 by 960 window gives 1920.
        var screen = 1080f * Runtime.Platform.ScreenHeight / Runtime.Platform.ScreenWidth;

        Menu.SwitchBG(true);
        RunFor(MainUI.BackgroundSlideSeconds / 2);
        // Half way through, the background must lie strictly between its two ends, which rules out
        // a jump.
        Assert.InRange(background.OffsetMax.Y, -screen + 1, -1);
        RunFor(MainUI.BackgroundSlideSeconds);
        Assert.Equal(-screen, background.OffsetMax.Y, 1);
        // Both offsets move by the same amount, so the background slides without being stretched.
        Assert.Equal(-screen, background.OffsetMin.Y, 1);

        Menu.SwitchBG(true);
        Assert.Equal(-screen, background.OffsetMax.Y, 1);
        Menu.SwitchBG(false);
        RunFor(MainUI.BackgroundSlideSeconds + 0.1f);
        Assert.Equal(0, background.OffsetMax.Y, 1);
    }
}

/// <summary>A player past the hero guide: every tab is open.</summary>
public sealed class OpenMainMenuTests() : MenuTestBase([1, 2, 3, 101], guides: [5])
{
    [Fact]
    public void Both_locks_are_off_with_their_own_icons()
    {
        Assert.True(Menu.isUnlockShop);
        Assert.True(Menu.isUnlockHero);
        Assert.Equal(MainUI.ShopIconPath, Menu.GetSavedComponent<Image>("img_ChangeToPage1Icon")!.Sprite!.Name);
        Assert.Equal(MainUI.HeroIconPath, Menu.GetSavedComponent<Image>("img_ChangeToPage4Icon")!.Sprite!.Name);
    }

    [Fact]
    public void Changing_page_without_the_tween_jumps_and_calls_back_at_once()
    {
        var called = 0;

        // No time passes before the checks: index, scroll position and callback must all be
        // settled when the call returns.
        Menu.ChangeToPage(3, false, () => called++);

        Assert.Equal(1, called);
        Assert.Equal(3, Menu.CurrentSelIndex);
        Assert.Equal(0.75f, Menu.scrollRect!.NormalizedPosition.X, 3);
    }

    [Theory]
    [InlineData(400, 3)] // most of a page to the left: the next page
    [InlineData(60, 2)]  // a nudge: back home
    public void A_page_dragged_and_let_go_settles_on_the_nearest_page_with_its_tab_on(float distance, int page)
    {
        // Dragging left pulls the next page in. From x 480, a drag of 400 ends at 80 and settles
        // on page 3; one of 60 ends at 420 and falls back to page 2.
        Drag(new System.Numerics.Vector2(480, 420), new System.Numerics.Vector2(480 - distance, 420));
        RunFor(MainUI.PageTweenSeconds + 0.1f);

        Assert.Equal(page, Menu.CurrentSelIndex);
        Assert.True(Menu.toggleList[page].IsOn);
        Assert.Equal(page / 4f, Menu.scrollRect!.NormalizedPosition.X, 3);
    }

    [Fact]
    public void Changing_page_with_the_tween_calls_back_when_it_arrives()
    {
        var called = 0;

        Menu.ChangeToPage(0, true, () => called++);
        RunFor(MainUI.PageTweenSeconds / 2);
        // Half the tween is too early for the callback. The next wait runs past the end, and the
        // count of 1 shows that it is called once.
        Assert.Equal(0, called);
        RunFor(MainUI.PageTweenSeconds);

        Assert.Equal(1, called);
        Assert.Equal(0f, Menu.scrollRect!.NormalizedPosition.X, 3);
    }
}

/// <summary>
/// Page height is the screen's height scaled to a width of 1080, less 90 when the screen is taller
/// than 2:1. So 1080 by 2340 gives 2340 - 90 = 2250, 540 by 960 doubles to 1920, and exactly 2:1
/// stays at 2160.
/// </summary>
public sealed class PageSizeTests
{
    [Theory]
    [InlineData(1080, 2340, 2250)] // taller than 2:1 loses 90
    [InlineData(1080, 1920, 1920)]
    [InlineData(540, 960, 1920)]
    [InlineData(1080, 2160, 2160)] // exactly 2:1 keeps its height
    public void A_page_is_as_wide_as_the_canvas_and_as_tall_as_the_screens_shape(int width, int height, float pageHeight) =>
        Assert.Equal(new System.Numerics.Vector2(1080, pageHeight), MainUI.PageSize(width, height));
}
