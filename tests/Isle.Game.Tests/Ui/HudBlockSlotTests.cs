/*
 * Checks the row of block slots the HUD builds for a stage. InitUI starts the loading, which needs
 * frames to finish and ends in one StageUILoaded. After that the add and remove events move
 * currentUnlockNum, and that many slots from the left show the finished sprite. CleatUI has to put
 * both slots and count back before the next InitUI.
 */
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Island;
using Tessaly;

namespace Isle.Game.Tests.Ui;

public sealed class HudBlockSlotTests : HudTestBase
{
    private const int SixBlockStage = 306;

    [Fact]
    public void A_stage_of_six_blocks_gets_slots_0_to_5_and_one_StageUILoaded_once_the_last_is_in()
    {
        var loaded = Count(EventKey.StageUILoaded);

        Hud.InitUI(SixBlockStage);
        // Nothing is loaded when InitUI returns, so the slots may only be read after the frames
        // below.
        Assert.Equal(0, loaded());
        Frames(3);

        Assert.Equal(1, loaded());
        // Order() sorts the names, so this checks which slots exist and not the order they came
        // in.
        Assert.Equal(["img_slot0", "img_slot1", "img_slot2", "img_slot3", "img_slot4", "img_slot5"], Hud.blockSlots.Order());
        Assert.All(Hud.blockSlots, slot => Assert.Same(UISpriteTools.Instance.BlockSlot_blockNormal, Hud.GetSavedComponent<Image>(slot)!.Sprite));
        Assert.Equal("冰霜巨人", Hud.GetSavedComponent<Text>("txt_StageMsg")!.Value);
    }

    [Fact]
    public void Three_placed_and_one_taken_back_leave_the_first_two_slots_finished()
    {
        Hud.InitUI(SixBlockStage);
        Frames(3);

        for (var i = 0; i < 3; i++) EventCenter.Instance.EventTrigger(EventKey.AddANewBlockSuccess, new IslandData());
        EventCenter.Instance.EventTrigger(EventKey.RemoveANewBlockSuccess, new IslandData());

        var sprites = UISpriteTools.Instance;
        var shown = Enumerable.Range(0, 6).Select(i => Hud.GetSavedComponent<Image>("img_slot" + i)!.Sprite).ToList();
        // 3 placed minus 1 taken back is 2: slots 0 and 1 are finished, the other 4 of the 6
        // normal.
        Assert.Equal([sprites.BlockSlot_blockFinish, sprites.BlockSlot_blockFinish, .. Enumerable.Repeat(sprites.BlockSlot_blockNormal, 4)], shown);
        Assert.Equal(2, Hud.currentUnlockNum);
    }

    [Fact]
    public void Clearing_removes_the_slots_so_the_next_stage_starts_with_its_own()
    {
        var loaded = Count(EventKey.StageUILoaded);
        Hud.InitUI(SixBlockStage);
        Frames(3);
        // One finished slot before clearing makes a leftover count or sprite visible in the checks
        // at the end.
        EventCenter.Instance.EventTrigger(EventKey.AddANewBlockSuccess, new IslandData());

        Hud.CleatUI();
        Hud.InitUI(101);
        Frames(3);

        var title = Hud.GetSavedComponent<Transform>("con_TitleContainer")!;
        // Stage 101 has 2 slots; six left behind by the stage before would make this 8.
        Assert.Equal(2, title.Children.Count(c => c.GameObject.Name.Contains("blockSlot", StringComparison.Ordinal)));
        Assert.Null(Hud.GetSavedComponent<Image>("img_slot2"));
        Assert.Equal(0, Hud.currentUnlockNum);
        Assert.Equal(2, loaded());
        Assert.Same(UISpriteTools.Instance.BlockSlot_blockNormal, Hud.GetSavedComponent<Image>("img_slot0")!.Sprite);
    }

    [Fact]
    public void A_stage_that_is_not_in_the_tables_shows_no_name_and_no_slots()
    {
        var loaded = Count(EventKey.StageUILoaded);

        Hud.InitUI(999);
        Frames(3);

        Assert.Equal("", Hud.GetSavedComponent<Text>("txt_StageMsg")!.Value);
        Assert.Empty(Hud.blockSlots);
        Assert.Equal(0, loaded());
    }
}
