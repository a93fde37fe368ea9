namespace Isle.Game.Island;

/// <summary>
/// The names of the scene points where the blocks of a stage appear and rest: for a stage of n
/// blocks (2 to 6), block k (from 1) appears at Name + k + "Start" and rests at Name + k + "End",
/// Name being "TwoBlocksBlock" for 2 blocks up to "SixBlocksBlock" for 6.
/// </summary>
public static class AppearPointNames
{
    public const int MinBlocks = 2;
    public const int MaxBlocks = 6;

    private static readonly string[] Prefixes = ["TwoBlocksBlock", "ThreeBlocksBlock", "FourBlocksBlock", "FiveBlocksBlock", "SixBlocksBlock"];

    /// <summary>The name prefix for a stage of <paramref name="blockNum"/> blocks, or null outside 2 to 6.</summary>
    public static string? Prefix(int blockNum) =>
        blockNum is >= MinBlocks and <= MaxBlocks ? Prefixes[blockNum - MinBlocks] : null;

    public static string Start(int blockNum, int block) => $"{Prefix(blockNum)}{block}Start";

    public static string End(int blockNum, int block) => $"{Prefix(blockNum)}{block}End";

    /// <summary>Whether <paramref name="name"/> is one of the appear or rest points.</summary>
    public static bool IsPointName(string name)
    {
        foreach (var prefix in Prefixes)
            if (name.StartsWith(prefix, StringComparison.Ordinal) && (name.EndsWith("Start", StringComparison.Ordinal) || name.EndsWith("End", StringComparison.Ordinal)))
                return true;
        return false;
    }
}
