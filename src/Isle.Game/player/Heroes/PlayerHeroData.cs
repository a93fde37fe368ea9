using System.Text.Json.Serialization;

namespace Isle.Game.Player;

/// <summary>The hero roster, saved as "PlayerHeroData". Every file holds the owned heroes; an older one may lack the line-up.</summary>
public sealed class PlayerHeroData : ISaveRecord
{
    /// <summary>The heroes picked for battle, in the order they were picked.</summary>
    public List<int> battleHeroIDs = new();

    /// <summary>The owned heroes, in the order they were acquired.</summary>
    [JsonRequired]
    public List<PlayerHeroItem> playerHeroItems = new();

    public string? FindUnusableValue() =>
        playerHeroItems is not { } items ? "playerHeroItems is null"
        : SaveRecordCheck.FindUnusableValue(items) is { } problem ? $"playerHeroItems {problem}"
        : null;
}
