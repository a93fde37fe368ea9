using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Tessaly;

namespace Isle.Game.Tests.Core.Audio;

public sealed class BootstrapAudioTests : GameTestBase
{
    [Fact]
    public void The_started_game_plays_the_menu_music_and_its_button_clicks()
    {
        GameBootstrap.Start();
        StepFrame();
        StepFrame();

        var music = AudioTools.Instance.bgMusicAudioSource!;
        Assert.Equal(nameof(BGM.BGM_main), music.Clip!.Name);
        Assert.True(music.IsPlaying);

        GameObject.Find("btn_OK")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(nameof(SE.SE_UI_Button), AudioTools.Instance.soundList.Single().Clip!.Name);
    }
}
