using Tessaly;

namespace Isle.Game.Tests.Core.Audio;

public sealed class BootstrapAudioTests : GameTestBase
{
    [Fact]
    public void The_started_game_plays_the_menu_music()
    {
        GameBootstrap.Start();
        StepFrame();
        StepFrame();

        var music = AudioTools.Instance.bgMusicAudioSource!;
        Assert.Equal(nameof(BGM.BGM_main), music.Clip!.Name);
        Assert.True(music.IsPlaying);
    }
}
