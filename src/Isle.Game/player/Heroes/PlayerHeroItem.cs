namespace Isle.Game.Player;

/// <summary>An owned hero: which one, its level (from 1) and its star.</summary>
public sealed class PlayerHeroItem : ISaveRecord
{
    public int heroID;

    public int heroLevel;

    public int heroStar;

    public string? FindUnusableValue() =>
        heroLevel < 1 ? $"hero {heroID} has level {heroLevel}, below 1"
        : heroStar < 0 ? $"hero {heroID} has a negative star ({heroStar})"
        : null;
}
