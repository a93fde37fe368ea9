namespace Isle.Game.Data;

/// <summary>The piece names of one tile quarter, by neighbour mask ("Json/mode").</summary>
public sealed class ItemData
{
    /// <summary>The quarter, as a <see cref="PosName"/> member name: "lt", "rt", "lb" or "rb".</summary>
    public string pos { get; init; } = "";

    public IReadOnlyList<ItemPosData> data { get; init; } = [];
}
