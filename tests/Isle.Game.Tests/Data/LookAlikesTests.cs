/*
 * Checks that LookAlikes.CountPairs counts pairs of blocks that match only after a turn or
 * mirroring, using small grids where 1 marks a filled cell.
 */
using Isle.Game.Data;

namespace Isle.Game.Tests.Data;

public sealed class LookAlikesTests
{
    private static readonly int[,] Ell = { { 1, 1 }, { 1, 0 } };
    private static readonly int[,] MirroredEll = { { 1, 1 }, { 0, 1 } };
    private static readonly int[,] TurnedEll = { { 0, 1 }, { 1, 1 } };
    /// <summary>
    /// The same three cells as Ell, moved one row down and one column right; padding must not make
    /// it a different shape.
    /// </summary>
    private static readonly int[,] EllElsewhere = { { 0, 0, 0 }, { 0, 1, 1 }, { 0, 1, 0 } };
    private static readonly int[,] Row = { { 1, 1, 1 } };
    private static readonly int[,] Column = { { 1 }, { 1 }, { 1 } };

    /// <summary>
    /// Pairs are unordered, so three mutual look-alikes give 3 * 2 / 2 = 3.
    /// </summary>
    public static TheoryData<string, int[][,], int> Cases => new()
    {
        { "a mirrored copy", [Ell, MirroredEll], 1 },
        { "a turned copy", [Ell, TurnedEll], 1 },
        { "a standing and a lying row", [Row, Column], 1 },
        { "the same shape drawn elsewhere in its grid stands in for the other", [Ell, EllElsewhere], 0 },
        { "different shapes of one size", [Ell, Row], 0 },
        { "three turns of one shape make three pairs", [Ell, MirroredEll, TurnedEll], 3 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Turned_or_mirrored_copies_count_and_the_same_shape_does_not(string name, int[][,] blocks, int pairs) =>
        Assert.True(pairs == LookAlikes.CountPairs(blocks), $"{name}: expected {pairs} pairs");
}
