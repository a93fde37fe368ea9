namespace Isle.Game.Guide;

/// <summary>The tutorial guides' ids, the keys under which the profile remembers each as finished.</summary>
public static class GuideIds
{
    public const int Puzzle = 1;
    public const int StartStage = 2;
    public const int HeroShow = 4;
    public const int GetHero = 5;
    public const int UpdateHero = 6;
    public const int DiamondBox = 7;

    /// <summary>The hint on the first block fight: what red and grey blocks are.</summary>
    public const int GarrisonHint = 8;

    /// <summary>The hint on the first boss fight: energy buys recruits.</summary>
    public const int RecruitHint = 9;
}
