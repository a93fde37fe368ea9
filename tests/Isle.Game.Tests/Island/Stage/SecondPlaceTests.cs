namespace Isle.Game.Tests.Island.Stage;

/// <summary>
/// Stage 103, the first stage where a block fits more than one place: resource block 1033 fits at
/// offset (1, −3) and at (5, −3), but only (5, −3) leaves room for resource block 1031, whose one
/// place is (1, −4). The garrison 1032 takes the cells left over.
/// </summary>
public sealed class SecondPlaceTests : StageTestBase
{
    private static readonly (int, int)[] GarrisonCells = [(1, 3), (2, 3), (2, 4), (3, 3), (4, 3)];

    public SecondPlaceTests() : base(null, 1, 2, 3, 101, 102) => PlayOpening();

    [Fact]
    public void A_block_laid_in_the_place_that_shuts_out_another_is_taken_and_can_be_moved_to_the_one_that_solves()
    {
        Place(Block(1033), 1, -3);
        Assert.Contains(Block(1033), Stage.rangeIslandBlocks);

        Place(Block(1031), 1, -4);
        Assert.Contains(Block(1031), Stage.freeIslandBlocks);

        Place(Block(1033), 5, -3);
        Place(Block(1031), 1, -4);
        Assert.Equal([1033, 1031], Stage.rangeIslandBlocks.Select(b => b.id));
        Assert.Equal(GarrisonCells, WaitingCells());
    }
}
