/*
 * Checks how the HUD goes from building to the boss fight and back. StartChallangeBoss puts up the
 * Warning banner, whose end raises PlayWarningFinished; on that event the HUD swaps the title row
 * for the boss display and starts the energy. Several tests raise PlayWarningFinished themselves
 * and so skip the banner, while the banner's own tests count frames. CleatUI ends the fight
 * display and the energy recovery.
 */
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
        // These two events bring up the title row and the boss button, so finding both hidden
        // below proves a change.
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
        // The bar shows the share of the maximum: 4 / 10 = 0.4.
        Assert.Equal(0.4f, Hud.GetSliderValue("sli_BuildPower"), 4);
        Assert.True(Hud.isRecoveryEnergy);
    }

    [Fact]
    public void Energy_spent_on_recruits_is_taken_from_the_whole_points()
    {
        Raise(EventKey.PlayWarningFinished);

        // The fight starts with 4 points, so spending 3 leaves 1.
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

        // The two waits bracket the banner's end: it is still running after 120 frames and is
        // finished and destroyed by 160.
        Frames(120);
        Assert.Equal(0, finished());

        Frames(40);
        Assert.Equal(1, finished());
        Assert.True(banner.IsDestroyed);
    }

    [Fact]
    public void The_warning_reads_over_any_island_a_solid_band_with_words_in_strong_contrast_even_at_their_dimmest()
    {
        Raise(EventKey.StartChallangeBoss);
        var banner = Hud.Transform.Find("Warning")!;
        var band = banner.Find("Band")!.GameObject.GetComponent<Image>()!;
        // The band must be opaque, or the island would shine through and the contrast worked out
        // from the band's colour alone would mean nothing.
        Assert.Equal(1f, band.Color.A);

        Frames(36); // the first dim of the blink
        var group = banner.Find("Band/Content")!.GameObject.GetComponent<CanvasGroup>()!;
        // The upper bound proves that the blink has really dimmed the words at this frame, the
        // lower one limits how far it may go.
        Assert.InRange(group.Alpha, 0.75f, 0.9f);
        foreach (var word in banner.GameObject.GetComponentsInChildren<Text>())
        {
            // A group alpha below 1 lets the band show through the words, so the contrast is taken
            // from the mixed colour and not from the text's own.
            var seen = Blend(word.Color, band.Color, group.Alpha);
            Assert.True(Contrast(seen, band.Color) >= 7, $"'{word.Value}' has a contrast of {Contrast(seen, band.Color):0.0} on the band");
        }
    }

    /// <summary>
    /// Mixes each channel in a straight line from under (alpha 0) to over (alpha 1): 1 over 0.2 at
    /// an alpha of 0.75 gives 0.8. The result is opaque.
    /// </summary>
    private static Isle.Engine.Rendering.Color Blend(Isle.Engine.Rendering.Color over, Isle.Engine.Rendering.Color under, float alpha) =>
        new(under.R + (over.R - under.R) * alpha, under.G + (over.G - under.G) * alpha, under.B + (over.B - under.B) * alpha, 1);

    /// <summary>The contrast ratio of two colours by their relative luminance (1 to 21).</summary>
    private static float Contrast(Isle.Engine.Rendering.Color a, Isle.Engine.Rendering.Color b)
    {
        // Turns an sRGB channel into linear light, as luminance may only be summed from linear
        // values; the weights below add up to 1, so white has a luminance of 1.
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Isle.Engine.Rendering.Color c) => 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);
        // Sorting the two makes the ratio at least 1 whichever colour comes first. White on black
        // gives 1.05 / 0.05 = 21, and the added 0.05 keeps black from dividing by zero.
        var (light, dark) = (MathF.Max(Luminance(a), Luminance(b)), MathF.Min(Luminance(a), Luminance(b)));
        return (light + 0.05f) / (dark + 0.05f);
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
        // Both are hidden first, so that the second half shows them really coming back.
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
