using Isle.Game.Data;

namespace Isle.Game.Tests.Data;

public sealed class BlockCoverTests
{
    private static readonly int[,] Domino = { { 1, 1 } };
    private static readonly int[,] StandingDomino = { { 1 }, { 1 } };

    [Fact]
    public void Every_way_of_laying_the_blocks_is_counted()
    {
        // Blocks do not turn: two lying dominoes cover a 2 × 2 square in two ways (either may lie
        // on top), a lying and a standing one in none.
        Assert.Equal(2, new BlockCover(Frame((0, 0), (0, 1), (1, 0), (1, 1)), [Domino, Domino]).CountSolutions(100));
        Assert.Equal(0, new BlockCover(Frame((0, 0), (0, 1), (1, 0), (1, 1)), [Domino, StandingDomino]).CountSolutions(100));
    }

    [Fact]
    public void A_block_is_shifted_by_its_offset_with_columns_running_against_it()
    {
        // A block's cell (i, j) lies on frame cell (i + ir, j − jr); the block's own grid may be
        // larger than its land, and only the land must stay on the frame.
        var padded = new int[,] { { 0, 0, 0 }, { 0, 0, 1 } };
        var cover = new BlockCover(Frame((9, 9)), [padded]);
        Assert.Equal([1], cover.PlacementsPerBlock);
        Assert.Equal(1, cover.CountSolutions(100));
    }

    [Fact]
    public void A_block_that_fits_nowhere_has_no_placement()
    {
        var cover = new BlockCover(Frame((0, 0), (0, 1), (0, 2)), [Domino, StandingDomino]);
        Assert.Equal([2, 0], cover.PlacementsPerBlock);
        Assert.Equal(0, cover.CountSolutions(100));
    }

    [Fact]
    public void Counting_stops_at_the_limit()
    {
        var single = new[,] { { 1 } };
        var row = Enumerable.Range(0, 6).Select(c => (0, c)).ToArray();
        Assert.Equal(720, new BlockCover(Frame(row), [single, single, single, single, single, single]).CountSolutions(10_000));
        Assert.Equal(50, new BlockCover(Frame(row), [single, single, single, single, single, single]).CountSolutions(50));
    }

    [Fact]
    public void A_solution_gives_each_block_the_offset_that_lays_it()
    {
        // The padded block's land cell (1, 2) must reach (9, 9): ir = 8, jr = 2 − 9. The dominoes
        // stack on a 2 × 2 square in either order, one on row 4 and one on row 5.
        var padded = new int[,] { { 0, 0, 0 }, { 0, 0, 1 } };
        Assert.Equal([(8, -7)], new BlockCover(Frame((9, 9)), [padded]).Solve());
        var square = new BlockCover(Frame((4, 3), (4, 4), (5, 3), (5, 4)), [Domino, Domino]).Solve()!;
        Assert.Equal([(4, -3), (5, -3)], square.OrderBy(o => o.Ir));
        Assert.Null(new BlockCover(Frame((0, 0), (0, 1), (1, 0), (1, 1)), [Domino, StandingDomino]).Solve());
    }

    private static int[,] Frame(params (int Row, int Col)[] cells)
    {
        var frame = new int[10, 10];
        foreach (var (r, c) in cells) frame[r, c] = 1;
        return frame;
    }
}
