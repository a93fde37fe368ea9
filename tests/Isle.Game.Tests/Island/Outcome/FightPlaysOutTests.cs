/*
 * Drops an enemy block and lets the units fight unaided, checking that they start on walkable
 * ground, that the fight is won and that the player's units really moved.
 */
using System.Numerics;
using Isle.Engine.Navigation;
using Isle.Game.Battle;

namespace Isle.Game.Tests.Island.Outcome;

/// <summary>A dropped enemy block's fight left to the units themselves, with nobody's hit points touched.</summary>
public sealed class FightPlaysOutTests : OutcomeTestBase
{
    [Fact]
    public void The_units_stand_on_walkable_ground_run_at_their_enemies_and_win_the_fight()
    {
        Place(Block(21), 0, 0);
        var fighters = PlayerIslandUnits.Concat(UnitsOf(Block(21))).ToList();
        var grid = NavigationSystem.Current.Grid;
        Assert.All(fighters, unit => Assert.True(grid.IsWalkableAt(unit.Transform.Position), $"{unit.GameObject.Name} stands off the walkable ground"));
        // Vector3 is a value type, so these starting positions stay fixed while the units run.
        var startedAt = PlayerIslandUnits.ToDictionary(unit => unit, unit => unit.Transform.Position);

        RunUntil(() => Wins.Count > 0, "the fight to be won", maxSeconds: 30);

        Assert.Equal(21, Wins[0]);
        // One player unit more than 1 away from its start is enough.
        Assert.Contains(startedAt, start => Vector3.Distance(start.Key.Transform.Position, start.Value) > 1f);
    }
}
