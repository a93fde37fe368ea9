using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Content;
using Isle.Game.Content.Effects;
using Isle.Game.Content.Island;
using Isle.Game.Content.Stage;
using Isle.Game.Content.Ui;
using Isle.Game.Content.Units;
using Isle.Game.Data;
using Isle.Game.Island;
using Isle.Game.Player;

namespace Isle.Game;

/// <summary>
/// Starts the game in a freshly started engine: registers the game's content, builds the stage
/// scene, the HUD and the stage controller, and opens the player's stage.
/// </summary>
public static class GameBootstrap
{
    public const string Title = "Isle Siege";

    public static void Start()
    {
        AudioContent.Register();
        IslandContent.Register();
        UiContent.Register();
        UnitContent.Register();
        EffectContent.Register();
        StageScene.Build();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        HudLayout.Build(canvas.Transform);
        var stage = new GameObject("GameCtl").AddComponent<GameCtl>();
        StartReturningPlayer(stage);
    }

    /// <summary>
    /// A new player goes straight into the first stage (the stage controller sees to that). Until the
    /// stage select exists, a returning player goes straight into their next stage too; after the
    /// campaign's last stage there is none to start.
    /// </summary>
    private static void StartReturningPlayer(GameCtl stage)
    {
        var next = PlayerDataCtl.Instance.GetNextStageID();
        if (next > 1 && StageMgr.Instance.GetStageMap(next) != null) stage.StartStage();
    }
}
