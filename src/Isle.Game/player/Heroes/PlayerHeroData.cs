namespace Isle.Game.Player;

/// <summary>The hero roster, saved as "PlayerHeroData".</summary>
public sealed class PlayerHeroData : ISaveRecord
{
    /// <summary>The heroes picked for battle, in the order they were picked.</summary>
    public List<int> battleHeroIDs = new();

    /// <summary>The owned heroes, in the order they were acquired.</summary>
    public List<PlayerHeroItem> playerHeroItems = new();

    public string? FindUnusableValue() =>
        playerHeroItems is { } items && SaveRecordCheck.FindUnusableValue(items) is { } problem ? $"playerHeroItems {problem}" : null;
}
