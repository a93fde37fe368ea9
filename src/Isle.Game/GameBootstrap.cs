using Isle.Engine;
using Isle.Game.Content;

namespace Isle.Game;

/// <summary>Starts the game in a freshly started engine.</summary>
public static class GameBootstrap
{
    public const string Title = "Isle Siege";

    public static void Start()
    {
        var button = DemoScene.Build();
        button.Clicked += () => Runtime.Log.Info("demo button clicked");
    }
}
