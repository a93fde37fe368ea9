using Isle.Engine;
using Isle.Game.Content;
using Tessaly;

namespace Isle.Game;

/// <summary>Starts the game in a freshly started engine.</summary>
public static class GameBootstrap
{
    public const string Title = "Isle Siege";

    public static void Start()
    {
        AudioContent.Register();
        var button = DemoScene.Build();
        button.OnClick.AddListener(() => Runtime.Log.Info("demo button clicked"));
        button.OnClick.AddListener(() => AudioMgr.Instance.PlaySE(SE.SE_UI_Button));
        AudioMgr.Instance.PlayBGM(BGM.BGM_main);
    }
}
