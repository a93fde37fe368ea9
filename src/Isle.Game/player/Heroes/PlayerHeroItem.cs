namespace Isle.Game.Player;

/// <summary>An owned hero: which one, its level (from 1) and its star, within the hero tables.</summary>
public sealed class PlayerHeroItem : ISaveRecord
{
    public int heroID;

    public int heroLevel;

    public int heroStar;

    public string? FindUnusableValue() => HeroRanges.FindProblem(this);
}
