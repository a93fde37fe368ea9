/*
 * Drives the stage select screen from three starting profiles, which differ in the passed stages,
 * taken boxes and guides handed to MenuTestBase. One profile has reached chapter 3, one has passed
 * chapters 0 to 3, and one is new and gets to the screen by quitting its first stage. The tests
 * page or press buttons, then read the chapter id, the visible controls and the texts back from
 * the window. Where a press should start a stage or be refused, a listener on StartStage counts it
 * and GameCtl tells which step the game is in.
 */
using Isle.Engine.Ui;
using Isle.Game.Island;
using Isle.Game.Player;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui.Menu;

/// <summary>A player who has reached chapter 3 (chapters 0 to 2 passed, their boxes taken).</summary>
public sealed class ChapterPagingTests() : MenuTestBase([.. Chapter(0), .. Chapter(1), .. Chapter(2), 301], boxesTaken: [0, 1, 2], guides: [1, 2, 4, 5, 7])
{
    [Fact]
    public void The_highest_chapter_shows_with_the_left_arrow_only_and_right_stops_there()
    {
        Assert.Equal(3, Select.currentChapterID);
        Assert.True(Shown(Select, StageWindow.btn_left));
        Assert.False(Shown(Select, StageWindow.btn_Right));

        Select.NextChapter();

        Assert.Equal(3, Select.currentChapterID);
    }

    [Fact]
    public void Paging_left_to_chapter_1_shows_the_right_arrow_its_picture_and_its_full_record()
    {
        // The screen opens on chapter 3, so two taps go from 3 to 2 to 1.
        Tap(Select, StageWindow.btn_left);
        Tap(Select, StageWindow.btn_left);

        Assert.Equal(1, Select.currentChapterID);
        Assert.True(Shown(Select, StageWindow.btn_Right));
        Assert.True(Select.chapterItemData[1].GameObject.ActiveSelf);
        Assert.False(Select.chapterItemData[3].GameObject.ActiveSelf);
        Assert.Equal("碧波群岛", Select.GetSavedComponent<Text>("txt_StageName")!.Value);
        Assert.Equal("12/12", Select.GetSavedComponent<Text>("txt_StagePer")!.Value);
        Assert.Equal(1f, Select.GetSliderValue("sli_StagePer"));
        Assert.False(Shown(Select, StageWindow.btn_Box));
    }

    [Fact]
    public void Paging_left_stops_at_the_first_chapter()
    {
        // Three steps are enough to get from chapter 3 to 0; the two further calls prove that the
        // id stops at 0 instead of going negative.
        for (var i = 0; i < 5; i++) Select.PreChapter();

        Assert.Equal(0, Select.currentChapterID);
        Assert.False(Shown(Select, StageWindow.btn_left));
    }

    [Fact]
    public void An_unfinished_chapters_box_only_shows_its_hint_for_two_seconds_and_pays_nothing()
    {
        // Taken before the tap, so that the comparison at the end shows a payment of any size.
        var gold = Gold;
        Assert.True(Select.GetSavedComponent<Image>("img_Boxclose")!.GameObject.ActiveSelf);

        Tap(Select, StageWindow.btn_Box);

        Assert.Equal([StageWindow.BoxHint], Tips());
        Assert.Null(OpenBoxWindow());
        // Just longer than the two seconds of the hint, so the list of tips must be empty again.
        RunFor(2.1f);
        Assert.Empty(Tips());
        Assert.Equal(gold, Gold);
        Assert.False(PlayerDataCtl.Instance.IsGetChapterBox(3));
    }

    [Fact]
    public void The_start_button_starts_the_next_stage_and_raises_its_event()
    {
        var started = 0;
        EventCenter.Instance.AddListener(EventKey.StartStage, () => started++);

        Tap(Select, StageWindow.btn_GO);

        Assert.Equal(1, started);
        // Stage 301 is the last one this profile has passed, which makes 302 the next.
        Assert.Equal(302, GameCtl.Instance.currentStageID);
        Assert.Equal(GameStep.Free, GameCtl.Instance.currentGameStep);
    }
}

/// <summary>After the campaign's last stage: the chapter still to come.</summary>
public sealed class CampaignEndTests() : MenuTestBase([.. Chapter(0), .. Chapter(1), .. Chapter(2), .. Chapter(3)], boxesTaken: [0, 1, 2, 3], guides: [1, 2, 4, 5, 7])
{
    [Fact]
    public void The_chapter_to_come_is_named_and_the_start_button_only_says_so()
    {
        // The count must stay 0: with no stage left, the tap has to end in the tip, with the game
        // step still None and the menu still showing.
        var started = 0;
        EventCenter.Instance.AddListener(EventKey.StartStage, () => started++);
        Assert.Equal("未知海域", Select.GetSavedComponent<Text>("txt_StageName")!.Value);

        Tap(Select, StageWindow.btn_GO);

        Assert.Equal([StageWindow.NoNextStageTip], Tips());
        Assert.Equal(0, started);
        Assert.Equal(GameStep.None, GameCtl.Instance.currentGameStep);
        Assert.True(Hub.Tran_MainUI!.GameObject.ActiveInHierarchy);
    }
}

/// <summary>A new player who left the first stage through the pause menu.</summary>
public sealed class NewPlayerStageSelectTests() : MenuTestBase([])
{
    [Fact]
    public void The_stage_select_names_chapter_1_has_no_arrows_and_the_closed_box()
    {
        Assert.Equal(1, GameCtl.Instance.currentStageID);
        // The new player is already inside stage 1, so the stage has to be quit before the select
        // screen can be checked.
        PauseWindow.Instance!.QuiteStage();
        RunFor(0.2f);

        Assert.Equal("碧波群岛", Select.GetSavedComponent<Text>("txt_StageName")!.Value);
        Assert.False(Shown(Select, StageWindow.btn_left));
        Assert.False(Shown(Select, StageWindow.btn_Right));
        Assert.True(Shown(Select, StageWindow.btn_Box));
        // The closed and the open box are two separate images, so both are checked: one active,
        // the other not.
        Assert.True(Select.GetSavedComponent<Image>("img_Boxclose")!.GameObject.ActiveSelf);
        Assert.False(Select.GetSavedComponent<Image>("img_Boxopen")!.GameObject.ActiveSelf);
        Assert.False(Shown(Select, StageWindow.tog_ShowOrHideShip));
    }
}
