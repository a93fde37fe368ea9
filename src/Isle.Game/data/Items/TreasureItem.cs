using System.Text.Json.Serialization;

namespace Isle.Game.Data;

/// <summary>A treasure box: a stage's reward box, a chapter box, a shop box or the guide's box.</summary>
public sealed class TreasureItem
{
    public int id { get; init; }

    /// <summary>Kept as the table has it; nothing reads it.</summary>
    public int type { get; init; }

    /// <summary>The contents as written: entries "game item,weight,count" joined by ";".</summary>
    public string value { get; init; } = "";

    /// <summary>How many different rewards opening the box yields.</summary>
    public int num { get; init; }

    /// <summary>Game item of the opened box's picture.</summary>
    public int openIcon { get; init; }

    /// <summary>Game item of the closed box's picture.</summary>
    public int closeIcon { get; init; }

    /// <summary>The entries of <see cref="value"/>, in order; filled when the table loads.</summary>
    [JsonIgnore]
    public IReadOnlyList<TreasureRandomItem> treasureRandomItems { get; internal set; } = [];
}
