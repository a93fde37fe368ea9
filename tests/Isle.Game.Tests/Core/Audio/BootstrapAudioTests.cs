/*
 * Starts the whole game without a window and follows its background music from the menu into the
 * loaded stage. The headless world must be set up before GameBootstrap.Start runs.
 */
using Isle.Engine;
using Isle.Game.Data;
using Tessaly;

namespace Isle.Game.Tests.Core.Audio;

public sealed class BootstrapAudioTests : GameTestBase
{
    [Fact]
    public void The_started_game_plays_the_menu_music_then_the_stage_music_once_the_stage_has_loaded()
    {
        HeadlessStart.World(Settings, new DateTime(2024, 5, 1, 9, 0, 0));
        GameBootstrap.Start();
        StepFrame();
        StepFrame();

        var music = AudioTools.Instance.bgMusicAudioSource!;
        Assert.Equal(nameof(BGM.BGM_main), music.Clip!.Name);
        Assert.True(music.IsPlaying);

        // Waits at most 300 frames. The source or its clip may be missing while scenes change,
        // hence the null checks.
        for (var frame = 0; frame < 300 && AudioTools.Instance.bgMusicAudioSource?.Clip?.Name != nameof(BGM.BGM_game); frame++) StepFrame();
        Assert.Equal(nameof(BGM.BGM_game), AudioTools.Instance.bgMusicAudioSource!.Clip!.Name);
        Assert.True(Runtime.Time.Time >= GameSettingTools.Instance.MinLoadingTime, "the stage music starts once the loading cover has gone");
    }
}
