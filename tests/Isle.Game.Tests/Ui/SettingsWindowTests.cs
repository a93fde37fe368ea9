/*
 * Operates the settings window as a player would, with pointer taps on named buttons. The
 * constructor waits for the first stage to load, then opens the pause menu and from it the
 * settings. The tests compare three places that must agree: the running sound or platform, the
 * window's controls and the stored GameSettings. The reset tests end at the request for a restart,
 * which is left to the host to carry out.
 */
using Isle.Engine;
using Isle.Game.Player;
using Isle.Game.Ui;
using Isle.Testing;
using Tessaly;

namespace Isle.Game.Tests.Ui;

/// <summary>The settings window opened from the pause menu, played with the pointer.</summary>
public sealed class SettingsWindowTests : HubTestBase
{
    private readonly Pointer _pointer;

    public SettingsWindowTests()
    {
        _pointer = new Pointer();
        Play.Until(() => !Hud.GetSavedComponent<Isle.Engine.Scene.Transform>("con_LoadingContainer")!.GameObject.ActiveInHierarchy, "the first stage to load");
        _pointer.Tap("btn_Stop");
        _pointer.Tap(PauseWindow.btn_Settings);
    }

    /// <summary>
    /// Loads the settings anew at each use, so the checks see what was stored and not what the
    /// window shows.
    /// </summary>
    private static GameSettings Saved => PlayerDataTools<GameSettings>.Instance.LoadPlayerData(GameSettingsCtl.GameSettingsName)!;

    /// <summary>
    /// One tap moves a volume by 0.1 from a start of 1: three taps down give 0.7 and four give 0.6.
    /// The last two cases test the ends of the range, where up from 1 stays at 1 and twelve taps
    /// down stop at 0.
    /// </summary>
    [Theory]
    [InlineData("btn_MusicDown", 3, 0.7f, 1f)]
    [InlineData("btn_EffectDown", 4, 1f, 0.6f)]
    [InlineData("btn_MusicUp", 2, 1f, 1f)]
    [InlineData("btn_EffectDown", 12, 1f, 0f)]
    public void A_volume_step_is_applied_to_the_sound_at_once_and_saved(string button, int taps, float music, float effects)
    {
        for (var i = 0; i < taps; i++) _pointer.Tap(button);

        Assert.Equal((music, effects), (AudioTools.Instance.bgMusicVolume, AudioTools.Instance.soundVolume));
        Assert.All(AudioTools.Instance.soundList, source => Assert.Equal(effects, source.Volume));
        Assert.Equal((music, effects), (Saved.MusicVolume, Saved.EffectVolume));
        Assert.Equal(effects, SettingsWindow.Instance!.GetSliderValue("sli_Effect"));
    }

    [Fact]
    public void Full_screen_and_language_switch_on_their_buttons_and_are_saved()
    {
        _pointer.Tap(SettingsWindow.btn_FullScreen);
        _pointer.Tap(SettingsWindow.btn_Language);

        Assert.True(Runtime.Platform.FullScreen);
        Assert.Equal((true, GameSettings.English), (Saved.FullScreen, Saved.Language));
        Assert.Equal("English", SettingsWindow.Instance!.GetSavedComponent<Isle.Engine.Ui.Text>(SettingsWindow.txt_Language)!.Value);

        // The second press of the same buttons must switch both settings back, and that has to be
        // saved too.
        _pointer.Tap(SettingsWindow.btn_FullScreen);
        _pointer.Tap(SettingsWindow.btn_Language);
        Assert.Equal((false, GameSettings.Chinese), (Saved.FullScreen, Saved.Language));
    }

    [Fact]
    public void The_saved_settings_are_applied_when_the_game_starts_again()
    {
        _pointer.Tap("btn_MusicDown");
        _pointer.Tap(SettingsWindow.btn_FullScreen);

        // Builds a new world on the same Settings and starts the game in it, so the volume of 0.9
        // and the full screen can come from the saved settings alone.
        HeadlessStart.World(Settings, new DateTime(2024, 5, 2, 9, 0, 0));
        GameBootstrap.Start();

        Assert.Equal(0.9f, AudioTools.Instance.bgMusicVolume);
        Assert.True(Runtime.Platform.FullScreen);
    }

    [Fact]
    public void Reset_asks_first_and_cancel_keeps_everything()
    {
        _pointer.Tap(SettingsWindow.btn_ResetProgress);
        Assert.True(SettingsWindow.Instance!.IsAskingToReset);

        _pointer.Tap(SettingsWindow.btn_ResetCancel);

        Assert.False(SettingsWindow.Instance.IsAskingToReset);
        Assert.True(SettingsWindow.Instance.IsOpen);
        // Cancelling must leave no restart request behind, while the window itself stays open.
        Assert.False(Runtime.Platform.RestartRequested);
    }

    [Fact]
    public void A_confirmed_reset_asks_the_host_for_a_fresh_start_and_leaves_the_saves_to_it()
    {
        _pointer.Tap(SettingsWindow.btn_ResetProgress);
        _pointer.Tap(SettingsWindow.btn_ResetConfirm);

        Assert.True(Runtime.Platform.RestartRequested);
        Assert.False(SettingsWindow.Instance!.IsOpen);
        // The save file must still be there, since confirming asks for the restart but deletes
        // nothing itself.
        Assert.True(File.Exists(Path.Combine(DataPath, "Datas", "PlayerData.json")));
    }

    [Fact]
    public void Back_closes_the_window_over_the_pause_menu()
    {
        _pointer.Tap(SettingsWindow.btn_CloseSettings);

        Assert.False(SettingsWindow.Instance!.IsOpen);
        Assert.True(Pause.GameObject.ActiveInHierarchy);
    }
}
