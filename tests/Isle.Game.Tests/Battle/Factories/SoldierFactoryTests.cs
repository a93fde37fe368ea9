/*
 * Checks recruiting on the player's island, both through the HUD button and by calling
 * SoldierFactory directly. The button path is where energy and cooldown decide whether a soldier
 * appears, and the direct path shows how recruits spread over the tiles. Tests compare the
 * island's units before and after a press, on the stage that the base class has prepared.
 */
using System.Numerics;
using Isle.Engine.Ui;
using Isle.Game.Battle;
using Isle.Game.Island;
using Isle.Game.Ui;

namespace Isle.Game.Tests.Battle.Factories;

/// <summary>Recruits through the HUD's rifleman button (cost 3, cooldown 1.5 s) with the fight's opening energy of 4.</summary>
public sealed class SoldierFactoryTests : FactoryTestBase
{
    private static StageUIRecruitSoldierBtnCtl RiflemanButton =>
        StageMainUI.Instance!.GetSavedComponent<Button>("btn_CreateArmy")!.GetComponent<StageUIRecruitSoldierBtnCtl>()!;

    [Fact]
    public void A_recruit_puts_a_soldier_of_its_army_on_the_players_island_facing_the_boss_and_in_the_battle()
    {
        // Taken before the press, so that Except leaves the new unit alone.
        var before = RegisteredOnPlayerIsland();
        StepFrame();

        RiflemanButton.Recruit();

        var recruit = Assert.Single(RegisteredOnPlayerIsland().Except(before));
        Assert.Equal(Rifleman, recruit.ID);
        Assert.Equal(SoldierType.Soldier, recruit.armType);
        Assert.True(recruit.isInWarZone);
        Assert.Same(PlayerIsland.soldierContainer.Transform, recruit.GameObject.Transform.Parent);
        var forward = Vector3.Transform(Vector3.UnitZ, recruit.GameObject.Transform.LocalRotation);
        Assert.Equal(-Vector3.UnitZ, forward, new Vector3Tolerance(1e-4f));
        // It stands on one of the island's tiles, in its recruit row.
        Assert.Contains(PlayerIsland.islandItems, tile => OnTile(tile, recruit.GameObject.Transform.Position));
    }

    [Fact]
    public void Recruits_made_together_stand_apart_on_their_tiles()
    {
        // Calls the factory directly, so the button's cost and cooldown do not limit the twelve
        // recruits.
        var recruits = Enumerable.Range(0, 12).Select(_ => SoldierFactory.Instance.CreateSoldier(Rifleman)!.GameObject.Transform.Position).ToList();

        Assert.All(recruits, place => Assert.Contains(PlayerIsland.islandItems, tile => OnTile(tile, place)));
        // Pairs each recruit with later ones alone, which gives 12 * 11 / 2 = 66 distances and
        // never one from a recruit to itself.
        var closest = recruits.SelectMany((a, i) => recruits.Skip(i + 1).Select(b => Vector3.Distance(a, b))).Min();
        Assert.True(closest > 0.01f, $"two recruits appeared {closest} apart");
    }

    /// <summary>
    /// Accepts a square around the tile's centre reaching SpreadOnTile each way in x and z, at the
    /// tile's own height within 0.001.
    /// </summary>
    private static bool OnTile(IslandItem tile, Vector3 place)
    {
        var offset = place - tile.Transform.Position;
        return MathF.Abs(offset.X) <= SoldierFactory.SpreadOnTile && MathF.Abs(offset.Z) <= SoldierFactory.SpreadOnTile && MathF.Abs(offset.Y) < 1e-3f;
    }

    [Theory]
    [InlineData(2.9f, false)]
    [InlineData(3.0f, true)]
    public void A_recruit_without_the_whole_cost_in_energy_makes_nobody(float energy, bool recruits)
    {
        var hud = StageMainUI.Instance!;
        // Spends the difference so that the given energy remains: from 4, leaving 2.9 means using
        // 1.1. The cost is 3, so 2.9 is refused and exactly 3 is enough.
        hud.UseEnergy(hud.currentEnergy - energy);
        var before = PlayerIsland.soldiers.Count;

        RiflemanButton.Recruit();

        Assert.Equal(before + (recruits ? 1 : 0), PlayerIsland.soldiers.Count);
    }

    [Fact]
    public void A_second_recruit_during_the_cooldown_makes_nobody_and_one_after_it_does()
    {
        // Using a negative amount adds energy, so that two recruits at 3 each can be paid and the
        // cooldown alone can refuse one.
        StageMainUI.Instance!.UseEnergy(-10);
        var before = PlayerIsland.soldiers.Count;
        StepFrame();

        RiflemanButton.Recruit();
        RunFor(1.2f);
        RiflemanButton.Recruit();
        Assert.Equal(before + 1, PlayerIsland.soldiers.Count);

        // The total is now 1.2 + 0.5 = 1.7 s, past the cooldown of 1.5 s. The refused press at 1.2
        // s must not have restarted it, or this one would fail too.
        RunFor(0.5f);
        RiflemanButton.Recruit();
        Assert.Equal(before + 2, PlayerIsland.soldiers.Count);
    }
}
