namespace Isle.Game.Data;

/// <summary>The tile-piece name of one neighbour mask (0–7) of a quarter.</summary>
public sealed class ItemPosData
{
    public int value { get; init; }

    public string name { get; init; } = "";
}
