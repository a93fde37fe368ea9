/*
 * Checks that the game flow passes the boss island's hit points on to the HUD only during the boss
 * fight, with 333 of 1000 left shown as 33%.
 */
using Isle.Engine.Scene;
using Isle.Engine.Ui;
using Isle.Game.Battle;
using Isle.Game.Island;
using Isle.Game.Tests.Ui;

namespace Isle.Game.Tests.Battle.Boss;

public sealed class BossHealthBarTests : HudTestBase
{
    [Theory]
    [InlineData(GameStep.BossFight, "33%")]
    [InlineData(GameStep.IslandCompose, "0%")]
    public void The_hud_follows_the_boss_island_hit_points_only_in_the_boss_fight(GameStep step, string shown)
    {
        // Gives the text a known start of 0%, which must still stand after the frame in any other
        // step.
        Hud.ShowBossHealth(0, 1000);
        var flow = new GameObject("GameCtl").AddComponent<GameCtl>();
        Frames(1);
        var island = BossIsland.Instance;
        island.totalHP = 1000;
        var boss = new GameObject("boss").AddComponent<SolderControllerBase>();
        boss.HP = 333;
        island.monsterControllers.Add(boss);

        flow.currentGameStep = step;
        Frames(1);

        Assert.Equal(shown, Hud.GetSavedComponent<Text>("txt_BossHpPercentage")!.Value);
    }
}
