/*
 * Plays stages with InputSoak's random input and expects no fault, then tests the checker itself.
 * For that it plants one fault at a time in a stage that StageInvariants has found sound, and
 * expects the matching problem to be reported.
 */
using Isle.Engine.Input;
using Isle.Engine.Scene;
using Isle.Game.Autoplay;
using Isle.Game.Battle;
using Isle.Game.Tests.Island.Stage;

namespace Isle.Game.Tests.Autoplay;

public sealed class InputSoakTests : StageTestBase
{
    [Fact]
    public void Random_input_across_stages_breaks_nothing()
    {
        var output = new StringWriter();
        // Two full stage spans and 20 seconds more carry the soak into a third stage, hence the 3
        // stages in the expected line.
        var soak = InputSoak.Begin(new ScriptedInput(), 2 * InputSoak.StageSeconds + 20, output);
        RunUntil(() => soak.IsFinished, "the soak to finish", maxSeconds: 3 * InputSoak.StageSeconds);

        Assert.Null(soak.Fault);
        Assert.Matches(@"^soak: \d+s over 3 stages, \d+ drags, \d+ presses, \d+ button taps, no fault", output.ToString());
    }

    public enum PlantedFault { BlockFreeAndPlaced, BlockNowhere, DestroyedUnit, UnitOffTheIslands }

    [Theory]
    [InlineData(PlantedFault.BlockFreeAndPlaced, "is 1 times free and 1 times placed")]
    [InlineData(PlantedFault.BlockNowhere, "is 0 times free and 0 times placed")]
    [InlineData(PlantedFault.DestroyedUnit, "registered for the fight but destroyed")]
    [InlineData(PlantedFault.UnitOffTheIslands, "registered for the fight but stands on no island")]
    public void The_invariants_name_what_is_wrong(PlantedFault fault, string problem)
    {
        PlayOpening();
        // The stage must start without problems, or a match below could come from something other
        // than the planted fault.
        Assert.Empty(StageInvariants.Problems(Stage));
        var block = Stage.freeIslandBlocks[0];
        var unit = Stage.playerIsland!.controller.soldiers[0];
        // Both unit faults concern units registered for the fight, so the unit has to be
        // registered before it is broken.
        FightMgr.Instance.AddSoldiers([unit]);
        switch (fault)
        {
            // The block stays in the free list too, which makes it once free and once placed.
            case PlantedFault.BlockFreeAndPlaced: Stage.rangeIslandBlocks.Add(block); break;
            case PlantedFault.BlockNowhere: Stage.freeIslandBlocks.Remove(block); break;
            case PlantedFault.DestroyedUnit:
                GameObject.Destroy(unit.GameObject);
                StepFrame();
                break;
            // Detaching the unit takes it off its island while it remains registered.
            case PlantedFault.UnitOffTheIslands: unit.GameObject.Transform.SetParent(null); break;
        }

        Assert.Contains(StageInvariants.Problems(Stage), line => line.Contains(problem));
    }
}
