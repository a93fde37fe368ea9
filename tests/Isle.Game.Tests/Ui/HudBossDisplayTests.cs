using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Ui;
using Tessaly;

namespace Isle.Game.Tests.Ui;

public sealed class HudBossDisplayTests : HudTestBase
{
    [Fact]
    public void The_end_of_the_warning_switches_to_the_boss_display_and_starts_the_energy_from_the_settings()
    {
        var initEnergy = Count(EventKey.InitEnergyNum);
        Raise(EventKey.CameraArriveLowest);
        Raise(EventKey.FailFinishBlocks);

        Raise(EventKey.PlayWarningFinished);

        Assert.False(Control<Button>("btn_Boss").ActiveSelf);
        Assert.False(Control<Transform>("con_TitleContainer").ActiveSelf);
        Assert.True(Control<Transform>("con_BossTitle").ActiveInHierarchy);
        Assert.Equal(1f, Hud.GetSliderValue("sli_BossHP"));
        Assert.Equal("100%", Hud.GetSavedComponent<Text>("txt_BossHpPercentage")!.Value);
        Assert.Equal(1, initEnergy());
        // The content's settings: 4 at the start of a fight of at most 10.
        Assert.Equal(4, Hud.GetCurrentEnergy());
        Assert.Equal("4", Hud.GetSavedComponent<Text>("txt_BuildPowerNum")!.Value);
        Assert.Equal(0.4f, Hud.GetSliderValue("sli_BuildPower"), 4);
        Assert.True(Hud.isRecoveryEnergy);
    }

    [Fact]
    public void Energy_spent_on_recruits_is_taken_from_the_whole_points()
    {
        Raise(EventKey.PlayWarningFinished);

        Hud.UseEnergy(3);

        Assert.Equal(1, Hud.GetCurrentEnergy());
    }

    [Fact]
    public void Clearing_the_stage_hides_the_boss_button_and_display_and_stops_the_energy()
    {
        Raise(EventKey.FailFinishBlocks);
        Assert.True(Control<Button>("btn_Boss").ActiveSelf);
        Raise(EventKey.PlayWarningFinished);

        Hud.CleatUI();

        Assert.False(Control<Button>("btn_Boss").ActiveSelf);
        Assert.False(Control<Transform>("con_BossTitle").ActiveSelf);
        Assert.False(Hud.isRecoveryEnergy);
    }

    [Fact]
    public void The_warning_banner_covers_the_HUD_then_ends_with_one_PlayWarningFinished_and_goes()
    {
        var finished = Count(EventKey.PlayWarningFinished);

        Raise(EventKey.StartChallangeBoss);
        var banner = Hud.Transform.Find("Warning")!.GameObject;
        Assert.Equal(RectTransform.Of(Hud.GameObject).Rect.Size, RectTransform.Of(banner).Rect.Size);

        Frames(120);
        Assert.Equal(0, finished());

        Frames(40);
        Assert.Equal(1, finished());
        Assert.True(banner.IsDestroyed);
    }

    [Fact]
    public void The_camera_reaching_the_puzzle_view_shows_the_title_row()
    {
        Raise(EventKey.CameraArriveLowest);

        Assert.True(Control<Transform>("con_TitleContainer").ActiveSelf);
    }

    [Fact]
    public void The_loading_cover_and_the_skill_row_are_shown_and_hidden_on_request()
    {
        Hud.HideLoadingPanel();
        Hud.HideHeroSkill();
        Assert.False(Control<Transform>("con_LoadingContainer").ActiveSelf);
        Assert.False(Control<Transform>("con_Skill").ActiveSelf);

        Hud.ShowLoadingPanel();
        Hud.ShowHeroSkill();
        Assert.True(Control<Transform>("con_LoadingContainer").ActiveSelf);
        Assert.True(Control<Transform>("con_Skill").ActiveSelf);
    }
}
